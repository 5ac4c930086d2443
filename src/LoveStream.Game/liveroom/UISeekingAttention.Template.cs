/*
 * Builds the seeking-attention panel in code and wires its widgets and buttons to the component's
 * fields and handlers. Create assembles the silhouette stage, hint and follow button, then has
 * BuildFollowed add the greeting panel. The root becomes active last, which runs OnEnable and
 * starts loading the silhouette. The greeting stays hidden until the follow button's handler shows
 * it.
 */
using System.Numerics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The seeking-attention panel's node tree, with the greeting panel as its hidden child.
public partial class UISeekingAttention
{
    /// <summary>
    /// Applied to the stage rather than the images, since UpdateRole resets their size to the
    /// picture's own. The 560 by 800 stage appears about 403 by 576.
    /// </summary>
    private const float FigureScale = 0.72f;

    /// <summary>Builds the panel as a child of the live room and shows it.</summary>
    public static UISeekingAttention Create(Node liveRoom)
    {
        var root = UiBuild.Group(liveRoom, nameof(UISeekingAttention), 0, 0, World.CanvasWidth, World.CanvasHeight);

        // Built hidden, so the refresh of its first showing finds its widgets in place.
        root.SetActive(false);
        var panel = root.AddComponent<UISeekingAttention>();
        var plate = LiveRoomPanelBuild.Panel(root, "神秘主播", true, 0, panel.OnClose);
        var stage = UiBuild.Group(plate, "stage", 0, 60, 560, 800);
        stage.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        // Created before imgYing so that it lies behind it. Both images start clear and show
        // nothing until their pictures load.
        panel.imgYingTouying = UiBuild.Image(stage, "imgYingTouying", null, 14, -14, 560, 800, Color4.Clear);
        panel.imgYingTouying.RaycastTarget = false;
        panel.imgYing = UiBuild.Image(stage, "imgYing", null, 0, 0, 560, 800, Color4.Clear);
        panel.imgYing.RaycastTarget = false;
        UiBuild.Text(plate, "textHint", "她注意到你的礼物了！\n关注她，解锁新的直播间吧～", 0, -290, 560, 90, 28, Color4.White).LineSpacing = 1.2f;
        LiveRoomPanelBuild.Pill(plate, "OnClickAttention", true, 0, -380, "关注她", panel.OnClickAttention);
        panel.UIFollowed = BuildFollowed(root);
        // Both silhouette fields must be assigned by now, because UpdateRole skips a null image
        // without any error.
        root.SetActive(true);
        return panel;
    }

    private static UIFollowed BuildFollowed(Node root)
    {
        var node = UiBuild.Group(root, nameof(UIFollowed), 0, 0, World.CanvasWidth, World.CanvasHeight);
        node.SetActive(false);
        var followed = node.AddComponent<UIFollowed>();
        var plate = LiveRoomPanelBuild.Panel(node, "关注成功", true, 0, followed.OnClose);
        followed.imgRole = UiBuild.Image(plate, "imgRole", "Assets/Puppets/gift/aixin/glow.svg", 0, 120, 520, 520);
        followed.imgRole.RaycastTarget = false;
        followed.imgYingTouying = UiBuild.Image(plate, "imgYingTouying", "Assets/Puppets/gift/hua/sparkles.svg", 0, 100, 480, 480);
        followed.imgYingTouying.RaycastTarget = false;
        // At scale 0.6 the 560 by 800 figure takes up 336 by 480, the height of the sparkles
        // behind it.
        var figure = UiBuild.Group(plate, "rolePuppet", 0, 70, 560, 800);
        figure.LocalScale = new Vector3(0.6f, 0.6f, 1);
        followed.rolePuppet = figure.AddComponent<PuppetView>();
        followed.name = LiveRoomPanelBuild.Line(plate, "name", "", 0, -230, 400, 40, LiveRoomPanelBuild.Gold);
        followed.name.Bold = true;
        followed.textInfo = UiBuild.Text(plate, "textInfo", "", 0, -300, 540, 90, 24, Color4.White);
        followed.textInfo.LineSpacing = 1.2f;
        LiveRoomPanelBuild.Pill(plate, "OnClickCancel", false, -150, -385, "稍后再看", followed.OnClickCancel, 240);
        LiveRoomPanelBuild.Pill(plate, "OnClickConfirm", true, 150, -385, "进入直播间", followed.OnClickConfirm, 240);
        return followed;
    }
}
