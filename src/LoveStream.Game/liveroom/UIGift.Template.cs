using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The gift panel's node tree: three gift rows side by side and the rocket offer under them.
public partial class UIGift
{
    private const float RowHeight = 290;
    private static readonly string[] RowNames = ["鲜花", "爱心", "火箭"];

    /// <summary>Builds the panel as a child of the live room and shows it.</summary>
    public static UIGift Create(Node liveRoom)
    {
        var root = UiBuild.Group(liveRoom, nameof(UIGift), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // Built hidden, so the refresh of its first showing finds its widgets in place.
        root.SetActive(false);
        var panel = root.AddComponent<UIGift>();
        var plate = LiveRoomPanelBuild.Panel(root, "礼物", false, -120, panel.OnClose);
        Action[] handlers = [panel.OnClickUse1, panel.OnClickUse2, panel.OnClickUse3];
        for (var k = 1; k <= 3; k++)
        {
            panel.giftItemList.Add(BuildRow(plate, k, -196 + ((k - 1) * 196), 38, handlers[k - 1]));
        }

        var offer = UiBuild.Image(plate, "rocketOffer", LiveRoomPanelBuild.UiArt + "stat_plate.svg", -70, -198, 330, 70);
        offer.RaycastTarget = false;
        UiBuild.Image(offer.Node, "icon", LiveRoomPanelBuild.UiArt + "icon_video.svg", -130, 0, 50, 50).RaycastTarget = false;
        LiveRoomPanelBuild.Line(offer.Node, "textRocket", "看视频免费送火箭", 25, 12, 250, 22, Color4.White);
        var heatLine = UiBuild.Group(offer.Node, "heatLine", 25, -16, 250, 30);
        LiveRoomPanelBuild.Line(heatLine, "label", "热度 +", -40, 0, 100, 22, LiveRoomPanelBuild.Lilac, Engine.Text.HorizontalAlignment.Right);
        panel.textRocketHeat = LiveRoomPanelBuild.Line(heatLine, "textRocketHeat", "", 64, 0, 100, 24, LiveRoomPanelBuild.Gold, Engine.Text.HorizontalAlignment.Left);
        panel.textRocketHeat.Bold = true;
        LiveRoomPanelBuild.Pill(plate, "SendRocket", true, 190, -198, "送火箭", panel.SendRocket, 180);
        root.SetActive(true);
        return panel;
    }

    private static Node BuildRow(Node plate, int kind, float x, float y, Action onUse)
    {
        // Icon, name and the two price lines stack above the button with room to spare, so a
        // five-digit coupon price never runs into it.
        var row = UiBuild.Group(plate, "giftItem" + kind, x, y, 184, RowHeight);
        UiBuild.Image(row, "imgItemBg", LiveRoomPanelBuild.RoomArt + "gift/kuang_normal.png", 0, 0, 184, RowHeight).RaycastTarget = false;
        UiBuild.Image(row, "imgGiftIcon", LiveRoomPanelBuild.RoomArt + "common/gift" + kind + ".png", 0, 82, 92, 92).RaycastTarget = false;
        LiveRoomPanelBuild.Line(row, "textName", RowNames[kind - 1], 0, 18, 160, 24, Color4.White).Bold = true;
        StatLine(row, "textRedu", "热度", -16, LiveRoomPanelBuild.Gold);
        StatLine(row, "textAixin", "心动券", -48, Color4.Hex("#FF9ED6"));
        var btnUse = UiBuild.Group(row, "btnUse", 0, -102, 140, 56);
        UiBuild.Image(btnUse, "imgBtn", LiveRoomPanelBuild.RoomArt + "common/btn_normal.png", 0, 0, 140, 56).RaycastTarget = false;
        UiBuild.Button(btnUse, "OnClickUse" + kind, null, 0, 0, 140, 56, onUse);
        LiveRoomPanelBuild.Line(btnUse, "textUse", "", 0, 0, 130, 24, LiveRoomPanelBuild.Grey).Bold = true;
        return row;
    }

    // A small "label value" line of a row.
    private static void StatLine(Node row, string valueName, string caption, float y, Color4 valueColour)
    {
        var line = UiBuild.Group(row, valueName + "Line", 0, y, 170, 30);
        LiveRoomPanelBuild.Line(line, "label", caption, -44, 0, 80, 20, LiveRoomPanelBuild.Lilac, Engine.Text.HorizontalAlignment.Right);
        LiveRoomPanelBuild.Line(line, valueName, "", 49, 0, 90, 22, valueColour, Engine.Text.HorizontalAlignment.Left).Bold = true;
    }
}
