/*
 * Builds the node tree that the other half of this class drives, and stores the nodes and script
 * actions in its fields. Create adds the waiting animation, then the skip button, then the
 * confirmation dialog, so later ones lie over earlier ones. All three start hidden: Start shows
 * the first two when the beginner chapter has to play, and the skip button opens the dialog.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The beginner scene's own widgets over the story: skip button, its confirmation, the waiting animation.</summary>
public partial class UIChapBeginnerGuidance
{
    /// <summary>The label of the beginner chapter.</summary>
    public const string BeginnerLabel = "beginner";

    private const string Art = "Assets/Ui/Chapters/";

    /// <summary>Builds the guidance widgets under <paramref name="parent"/> (over the story player).</summary>
    public static UIChapBeginnerGuidance Create(Node parent, StoryEngine? engine)
    {
        var root = UiBuild.Group(parent, nameof(UIChapBeginnerGuidance), 0, 0, World.CanvasWidth, World.CanvasHeight);
        var guidance = root.AddComponent<UIChapBeginnerGuidance>();
        // Without an engine both actions stay null; Play ignores a null action, so a skip still
        // loads the main scene.
        if (engine != null)
        {
            guidance.gotoChapBeginnerGuidance = new ScriptPlayAction(engine, BeginnerLabel);
            guidance.gotoDefault = new ScriptPlayAction(engine, engine.DefaultScript);
        }

        var wait = UiBuild.Group(root, "waitAnim", 0, 300, 300, 120);
        UiBuild.Image(wait, "imgWait", Art + "wait_plate.png", 0, 0, 260, 96).RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // i = 0, 1, 2 gives dot1 to dot3 at x = -60, 0 and 60, evenly spread about the plate's
            // centre.
            UiBuild.Image(wait, "dot" + (i + 1), Art + "wait_dot.png", -60 + (i * 60), 0, 34, 34).RaycastTarget = false;
        }

        wait.AddComponent<WaitDots>();
        wait.SetActive(false);
        guidance.waitAnim = wait;

        var skip = UiBuild.Button(root, nameof(btn_skip), Art + "btn_skip.png", 270, 600, 170, 72, guidance.openDialog, "跳过", 30);
        skip.Node.SetActive(false);
        guidance.btn_skip = skip.Node;

        var dialog = UiBuild.Group(root, nameof(UISkip), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // Covers the whole canvas and takes taps, so nothing under the open dialog, the skip
        // button included, can be tapped.
        UiBuild.Fill(dialog, "dim", 0, 0, World.CanvasWidth, World.CanvasHeight, Color4.Hex("#3A1A38").WithAlpha(0.55f), takesTaps: true);
        UiBuild.Image(dialog, "panel", "Assets/Ui/Common/panel_card.svg", 0, 40, 600, 420).RaycastTarget = true;
        UiBuild.Text(dialog, "textTitle", "跳过新手剧情？", 0, 170, 500, 60, 38, Color4.Hex("#7A3E65")).Bold = true;
        var hint = UiBuild.Text(dialog, "textHint", "跳过后将直接进入大厅，新手剧情不会再次播放。", 0, 70, 500, 110, 28, Color4.Hex("#9A6A86"));
        hint.Wrap = true;
        UiBuild.Button(dialog, nameof(onClickCancel), "Assets/Ui/Common/btn_pill_peach.svg", -130, -70, 220, 84, guidance.onClickCancel, "再看看", 30, Color4.Hex("#8A4B2E"));
        UiBuild.Button(dialog, nameof(OpenStartScene), "Assets/Ui/Common/btn_pill_pink.svg", 130, -70, 220, 84, guidance.OpenStartScene, "跳过", 30);
        dialog.SetActive(false);
        guidance.UISkip = dialog;
        return guidance;
    }
}
