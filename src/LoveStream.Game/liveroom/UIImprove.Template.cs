using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The upgrade panel's node tree: a coupon-income row and a heat-gain row, each with its upgrade button.
public partial class UIImprove
{
    /// <summary>Builds the panel as a child of the live room and shows it.</summary>
    public static UIImprove Create(Node liveRoom)
    {
        var root = UiBuild.Group(liveRoom, nameof(UIImprove), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // Built hidden, so the refresh of its first showing finds its widgets in place.
        root.SetActive(false);
        var panel = root.AddComponent<UIImprove>();
        var plate = LiveRoomPanelBuild.Panel(root, "升级", false, -60, panel.OnClose);
        (panel.textAixinGrade, panel.textAixinCount, panel.textImproveIcon) = BuildRow(
            plate, "iconRow", 60, "icon_coupon.svg", "心动券产出", "每秒获得", "张", ("textAixinGrade", "textAixinCount", "textImproveIcon"), "OnClickIconUpGrade", panel.OnClickIconUpGrade);
        (panel.textReduGrade, panel.textReduCount, panel.textImproveHeat) = BuildRow(
            plate, "heatRow", -140, "icon_heart.svg", "热度加成", "每次送礼额外", "热度", ("textReduGrade", "textReduCount", "textImproveHeat"), "OnClickHeatUpGrade", panel.OnClickHeatUpGrade);
        root.SetActive(true);
        return panel;
    }

    private static (Label Grade, Label Count, Label Cost) BuildRow(
        Node plate, string name, float y, string icon, string title, string countCaption, string unit, (string Grade, string Count, string Cost) names, string handlerName, Action onUpgrade)
    {
        var row = UiBuild.Image(plate, name, LiveRoomPanelBuild.UiArt + "stat_plate.svg", 0, y, 540, 160);
        row.RaycastTarget = false;
        UiBuild.Image(row.Node, "icon", LiveRoomPanelBuild.UiArt + icon, -210, 20, 76, 76).RaycastTarget = false;
        LiveRoomPanelBuild.Line(row.Node, "title", title, -80, 42, 170, 28, Color4.White, HorizontalAlignment.Left).Bold = true;
        LiveRoomPanelBuild.Line(row.Node, "lv", "Lv.", 40, 42, 50, 24, LiveRoomPanelBuild.Lilac, HorizontalAlignment.Right);
        var grade = LiveRoomPanelBuild.Line(row.Node, names.Grade, "", 95, 42, 60, 28, LiveRoomPanelBuild.Gold, HorizontalAlignment.Left);
        grade.Bold = true;
        LiveRoomPanelBuild.Line(row.Node, "countCaption", countCaption, -80, 6, 150, 22, LiveRoomPanelBuild.Lilac, HorizontalAlignment.Left);
        var count = LiveRoomPanelBuild.Line(row.Node, names.Count, "", 45, 6, 100, 24, Color4.White, HorizontalAlignment.Left);
        LiveRoomPanelBuild.Line(row.Node, "unit", unit, 140, 6, 60, 22, LiveRoomPanelBuild.Lilac, HorizontalAlignment.Left);
        // The button reads "升级 [coupon] cost" left to right: caption, icon and a left-aligned cost whose
        // box starts just right of the icon, so a longer cost grows away from it.
        var button = LiveRoomPanelBuild.Pill(row.Node, handlerName, true, 140, -46, "升级", onUpgrade, 214);
        if (button.Node.Find("text") is { } caption)
        {
            caption.SetLocalPosition(-54, 0);
            caption.Size = new System.Numerics.Vector2(80, caption.Size.Y);
        }

        UiBuild.Image(button.Node, "coupon", LiveRoomPanelBuild.UiArt + "icon_coupon.svg", 2, 0, 30, 30).RaycastTarget = false;
        var cost = LiveRoomPanelBuild.Line(button.Node, names.Cost, "", 62, 0, 84, 22, Color4.White, HorizontalAlignment.Left);
        cost.Bold = true;
        return (grade, count, cost);
    }
}
