using System.Numerics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The my-followed panel's node tree: one tall plate holding the preview, the enter button and, at its
// foot, the row of followed streamers (laid out at y -450 of the screen).
public partial class UIMyFollowed
{
    /// <summary>Builds the panel as a child of the live room and shows it.</summary>
    public static UIMyFollowed Create(Node liveRoom)
    {
        var root = UiBuild.Group(liveRoom, nameof(UIMyFollowed), 0, 0, World.CanvasWidth, World.CanvasHeight);

        // Built hidden, so the refresh of its first showing finds its widgets in place.
        root.SetActive(false);
        var panel = root.AddComponent<UIMyFollowed>();
        var plate = LiveRoomPanelBuild.Panel(root, "我的关注", "panel_tall.svg", 740, 1130, -45, panel.OnClose);
        panel.imgRole = UiBuild.Image(plate, "imgRole", "Assets/Puppets/gift/aixin/glow.svg", 0, 225, 480, 480);
        panel.imgRole.RaycastTarget = false;
        var figure = UiBuild.Group(plate, "rolePuppet", 0, 205, 560, 800);
        figure.LocalScale = new Vector3(0.66f, 0.66f, 1);
        panel.rolePuppet = figure.AddComponent<PuppetView>();
        // The figure is drawn to the waist; its lower edge melts into the plate instead of ending in a line.
        UiBuild.Image(plate, "figureFade", LiveRoomPanelBuild.UiArt + "figure_fade.svg", 0, 0, 600, 150).RaycastTarget = false;
        panel.textInfo = UiBuild.Text(plate, "textInfo", "", 0, -108, 560, 90, 24, Color4.White);
        panel.textInfo.LineSpacing = 1.2f;
        LiveRoomPanelBuild.Pill(plate, "OnClickEnter", true, 0, -205, "进入直播间", panel.OnClickEnter);
        panel.roleItemPanel = UiBuild.Group(root, "roleItemPanel", 0, 0, World.CanvasWidth, World.CanvasHeight);
        panel.roleItemPanel.BlocksPointer = true;
        panel.roleItem = BuildItem(root);
        root.SetActive(true);
        return panel;
    }

    private static Node BuildItem(Node root)
    {
        var plate = SpriteImage.Create(root, "OnClickItem", LiveRoomPanelBuild.RoomArt + "myfollow/bg_zhubo_normal.png", 0, 0, 164, 210);
        plate.RaycastTarget = true;
        var item = plate.Node.AddComponent<UIMyFollowRoleItem>();
        plate.Node.AddComponent<Button>().OnClick.AddListener(item.OnClickItem);
        var marker = SpriteImage.Create(plate.Node, "lineSelect", LiveRoomPanelBuild.UiArt + "icon_heart.svg", 0, 118, 40, 40);
        item.lineSelect = marker.Node;
        item.avatar = UiBuild.Image(plate.Node, "avatar", null, 0, 38, 110, 110, Color4.Clear);
        item.avatar.RaycastTarget = false;
        item.textName = LiveRoomPanelBuild.Line(plate.Node, "textName", "", 0, -48, 150, 26, Color4.White);
        item.textName.Bold = true;
        item.textDan = LiveRoomPanelBuild.Line(plate.Node, "textDan", "", 0, -80, 150, 20, LiveRoomPanelBuild.Lilac);
        plate.Node.SetActive(false);
        return plate.Node;
    }
}
