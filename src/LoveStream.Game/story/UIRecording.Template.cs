using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The recording overlay's node tree: a viewfinder frame, "ready" and "start" variants.</summary>
public partial class UIRecording
{
    private const string Art = "Assets/Ui/Chapters/";

    /// <summary>
    /// Builds the hidden overlay under <paramref name="layer"/>, a node of the story player's own
    /// layers, so the story's screens (menu, saves, backlog) still open over it. It takes no taps.
    /// </summary>
    public static UIRecording Create(Node layer)
    {
        var root = UiBuild.Group(layer, nameof(UIRecording), 0, 0, World.CanvasWidth, World.CanvasHeight);
        var overlay = root.AddComponent<UIRecording>();
        var ready = UiBuild.Image(root, "bg1", Art + "rec_ready.png", 0, 0, World.CanvasWidth, World.CanvasHeight);
        ready.RaycastTarget = false;
        UiBuild.Text(ready.Node, "textReady", "准备录制", 0, 560, 300, 56, 32, Color4.White).Bold = true;
        var start = UiBuild.Image(root, "bg2", Art + "rec_start.png", 0, 0, World.CanvasWidth, World.CanvasHeight);
        start.RaycastTarget = false;
        UiBuild.Text(start.Node, "textRec", "录制中", 0, 560, 160, 56, 30, Color4.White, LoveStream.Engine.Text.HorizontalAlignment.Left).Bold = true;
        overlay.timeText = UiBuild.Text(start.Node, "timeText", Format(0), 150, 560, 200, 56, 32, Color4.White);
        overlay.timeText.Bold = true;
        overlay.bg1 = ready.Node;
        overlay.bg2 = start.Node;
        ready.Node.SetActive(false);
        start.Node.SetActive(false);
        root.SetActive(false);
        return overlay;
    }
}
