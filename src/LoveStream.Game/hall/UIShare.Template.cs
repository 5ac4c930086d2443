/*
 * Builds the share panel's nodes and hands its two counter labels to the component, whose
 * updateShareTimes rewrites them when the panel is shown and after a paid share. PanelFrame lays
 * down the dimmer, panel, title and picture before the rest is added. UIStarkSide calls it too, so
 * a change there alters both panels.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The share panel's node tree.</summary>
public partial class UIShare
{
    private const string Art = "Assets/Ui/Share/";
    private static readonly Color4 Ink = Color4.Hex("#7A3E65");

    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static UIShare Create(Node parent)
    {
        var root = UiBuild.Group(parent, nameof(UIShare), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // OnEnable subscribes to completed shares, so the panel is built inactive and starts to
        // listen only when shown.
        root.SetActive(false);
        var share = root.AddComponent<UIShare>();
        PanelFrame(root, "分享游戏", Art + "share_art.svg");
        UiBuild.Text(root, "hint", "每次分享给好友，可获得500爱心", 0, -20, 540, 44, 28, Ink);
        var plate = UiBuild.Image(root, "timesPlate", Art + "counter_plate.svg", 0, -110, 440, 90, takesTaps: false);
        UiBuild.Text(plate.Node, "timesCaption", "今日剩余奖励次数", -70, 0, 260, 40, 26, Ink);
        // The remaining count stands left of the slash and the daily maximum right of it: with
        // shareLimitCount at 2 the plate reads 2/3.
        share.bottom_times = UiBuild.Text(plate.Node, "bottom_times", "3", 112, 0, 40, 44, 32, Color4.Hex("#FF4F8B"));
        share.bottom_times.Bold = true;
        UiBuild.Text(plate.Node, "slash", "/", 135, 0, 20, 44, 30, Ink);
        share.top_times = UiBuild.Text(plate.Node, "top_times", "3", 158, 0, 40, 44, 32, Ink);
        share.top_times.Bold = true;
        UiBuild.Button(root, "shareGame", "Assets/Ui/Common/btn_pill_pink.svg", 0, -240, 320, 100, share.shareGame, "分享给好友", 34, boldCaption: true);
        UiBuild.Button(root, "closeDialog", "Assets/Ui/LiveRoom/btn_x.svg", 268, 342, 72, 72, share.closeDialog);
        return share;
    }

    /// <summary>The dimmer, the pastel panel with its title ribbon and the panel's picture.</summary>
    internal static void PanelFrame(Node root, string title, string picture)
    {
        // Only the dimmer takes taps here; the panel and picture let them through to it.
        UiBuild.Fill(root, "dimmer", 0, 0, World.CanvasWidth, World.CanvasHeight, new Color4(0.24f, 0.1f, 0.2f, 0.55f), takesTaps: true);
        UiBuild.Image(root, "panel", Art + "panel.svg", 0, 0, 620, 760, takesTaps: false);
        UiBuild.Text(root, "title", title, 0, 324, 300, 56, 36, Color4.White).Bold = true;
        UiBuild.Image(root, "picture", picture, 0, 150, 360, 260, takesTaps: false);
    }
}
