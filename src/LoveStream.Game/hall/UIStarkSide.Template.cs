/*
 * Builds the hidden sidebar-reward panel on the frame borrowed from UIShare, and hands the reward
 * button and its label to the component. updateBtnText, run whenever the panel is enabled, then
 * sets label, action and tint from the player's record.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The sidebar-reward panel's node tree.</summary>
public partial class UIStarkSide
{
    private static readonly Color4 Ink = Color4.Hex("#7A3E65");

    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static UIStarkSide Create(Node parent)
    {
        var root = UiBuild.Group(parent, nameof(UIStarkSide), 0, 0, World.CanvasWidth, World.CanvasHeight);
        root.SetActive(false);
        var side = root.AddComponent<UIStarkSide>();
        UIShare.PanelFrame(root, "侧边栏奖励", "Assets/Ui/Share/sidebar_art.svg");
        UiBuild.Text(root, "hint", "从侧边栏回到游戏，可领取300爱心", 0, -20, 540, 44, 28, Ink);
        UiBuild.Text(root, "hintOnce", "奖励每个账号仅可领取一次", 0, -70, 540, 36, 22, Color4.Hex("#A0708C"));
        // Made without an action, because updateBtnText clears the listeners and adds the one that
        // fits: visit the sidebar, claim, or say it is claimed.
        side.rewardBtn = UiBuild.Button(root, "rewardBtn", "Assets/Ui/Common/btn_pill_violet.svg", 0, -220, 320, 100, null);
        side.rewardText = UiBuild.Text(side.rewardBtn.Node, "rewardText", "去侧边栏", 0, 2, 280, 60, 34, Color4.White);
        side.rewardText.Bold = true;
        UiBuild.Button(root, "OnClose", "Assets/Ui/LiveRoom/btn_x.svg", 268, 342, 72, 72, side.OnClose);
        return side;
    }
}
