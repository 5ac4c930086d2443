using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The choice menu: one plate per shown option ("OnClickChoice1", "OnClickChoice2", ...); a locked
/// option is greyed with its reason and cannot be picked. The player ignores taps beside the plates.
/// </summary>
public sealed class StoryChoiceMenu : Component
{
    private const float PlateHeight = 100f;
    private const float Spacing = 128f;
    private readonly List<Button> plates = [];
    private TaskCompletionSource<int>? picking;

    /// <summary>The node the option plates are built under.</summary>
    public Node? Options { get; set; }

    /// <summary>True while a choice waits for the player.</summary>
    public bool IsOpen => picking != null;

    /// <summary>Shows the options; completes with the index of the one picked.</summary>
    public Task<int> Show(StoryChoiceView choice, CancellationToken cancellationToken)
    {
        Close();
        var done = picking = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        Build(choice);
        Node.SetActive(true);
        cancellationToken.Register(() =>
        {
            if (picking == done)
            {
                Close();
            }

            done.TrySetCanceled(cancellationToken);
        });
        return done.Task;
    }

    /// <summary>Picks an option as the player's tap does; false when it is locked or absent.</summary>
    public bool Pick(int index)
    {
        var done = picking;
        if (done == null || index < 0 || index >= plates.Count || !plates[index].Interactable)
        {
            return false;
        }

        Close();
        done.TrySetResult(index);
        return true;
    }

    /// <summary>Hides the menu without picking.</summary>
    public void Close()
    {
        picking = null;
        foreach (var plate in plates)
        {
            plate.Node.Destroy();
        }

        plates.Clear();

        Node.SetActive(false);
    }

    // Plates are made for each choice: one drawn before its art arrives would flash as a white box.
    private static void ShowPlateWhenDrawn(Image plate, string art) =>
        plate.Node.World?.TryGetService<AssetLoader>()?.LoadSprite(art, sprite =>
        {
            if (!plate.IsDestroyed)
            {
                plate.Sprite = sprite;
                plate.Color = Color4.White;
            }
        });

    private void Build(StoryChoiceView choice)
    {
        if (Options == null)
        {
            return;
        }

        var count = choice.Options.Count;
        var top = (count - 1) * Spacing / 2;
        for (var i = 0; i < count; i++)
        {
            var option = choice.Options[i];
            var index = i;
            var art = option.Enabled ? Art + "choice_normal.svg" : Art + "choice_locked.svg";
            var button = UiBuild.Button(Options, "OnClickChoice" + (i + 1), null, 0, top - (i * Spacing), 620, PlateHeight, () => Pick(index));
            ShowPlateWhenDrawn(button.Node.GetComponent<Image>()!, art);
            button.Interactable = option.Enabled;
            plates.Add(button);
            var hasReason = !option.Enabled && !string.IsNullOrEmpty(option.LockedReason);
            var text = UiBuild.Text(button.Node, "text", option.Text, 20, hasReason ? 14 : 2, 520, 50, 30, option.Enabled ? Ink : LockedInk);
            text.Wrap = false;
            if (hasReason)
            {
                UiBuild.Text(button.Node, "textReason", option.LockedReason!, 20, -24, 520, 34, 22, Pink.WithAlpha(0.85f)).Wrap = false;
            }
        }
    }
}
