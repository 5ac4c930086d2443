/*
 * Shows the runner's backlog as a column of tappable entries that is rebuilt each time the screen
 * opens. Build makes the frame and scroll view once; Opened then destroys the old entries,
 * measures each new one, and stacks them only when all heights are known. A tap goes through
 * RollBackTo, which asks the runner to go back and closes the screens only if that worked.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The backlog: every kept line with its speaker, newest at the bottom, scrollable. A tap on a line
/// the rollback history still reaches ("OnClickEntry1", ...) goes back to it.
/// </summary>
public sealed class StoryBacklogScreen : StoryPanel
{
    private const float EntryWidth = 600f;
    /// <summary>
    /// The buttons made by the last opening, in backlog order, kept so the next opening can destroy
    /// them.
    /// </summary>
    private readonly List<Node> entries = [];

    /// <summary>The scrolled list.</summary>
    public ScrollView? Scroll { get; private set; }

    /// <summary>Goes back to an entry's line; false when the history no longer reaches it.</summary>
    public bool RollBackTo(StoryBacklogEntry entry)
    {
        // The runner decides again at the tap, so a refused rollback leaves the screens open.
        if (Player?.Runner is not { } runner || !runner.RollbackTo(entry))
        {
            return false;
        }

        Player.CloseAllScreens();
        return true;
    }

    internal static StoryBacklogScreen Build(Node parent)
    {
        var screen = BuildFrame<StoryBacklogScreen>(parent, "剧情回顾");
        var view = UiBuild.Group(screen.Node, "scrollBacklog", 0, -60, 640, 1000);
        screen.Scroll = view.AddComponent<ScrollView>();
        UiBuild.Fill(view, "hitArea", 0, 0, 640, 1000, Color4.Clear, takesTaps: true);
        screen.Scroll.Content = UiBuild.Group(view, "content", 0, 0, 640, 1000);
        return screen;
    }

    /// <inheritdoc />
    protected internal override void Opened()
    {
        var content = Scroll?.Content;
        if (content == null || Player?.Runner is not { } runner)
        {
            return;
        }

        foreach (var node in entries)
        {
            node.Destroy();
        }

        entries.Clear();
        var backlog = runner.Backlog;
        var heights = new List<float>();
        for (var i = 0; i < backlog.Count; i++)
        {
            var entry = backlog[i];
            // The 100 high box is provisional and is resized below once the text is measured. The
            // entry is a loop-local variable, so each button keeps its own line.
            var button = UiBuild.Button(content, "OnClickEntry" + (i + 1), null, 0, 0, 620, 100, () => RollBackTo(entry));
            button.Interactable = runner.CanRollbackTo(entry);
            var y = 0f;
            if (entry.Speaker != null)
            {
                var speaker = UiBuild.Text(button.Node, "textSpeaker", entry.Speaker, 0, 0, EntryWidth, 34, 26, Pink, HorizontalAlignment.Left);
                speaker.Bold = true;
                y = 40;
            }

            var line = UiBuild.Text(button.Node, "textLine", entry.Text, 0, 0, EntryWidth, 400, 26, button.Interactable ? Ink : SoftInk, HorizontalAlignment.Left);
            line.VerticalAlignment = VerticalAlignment.Top;
            line.LineSpacing = 1.2f;
            // An empty or very short line still takes 34 units.
            var lineHeight = MathF.Max(34, line.PreferredHeight);
            var height = y + lineHeight + 30;
            line.Node.Size = new System.Numerics.Vector2(EntryWidth, lineHeight);
            // Positions are centres measured from the entry's middle. With a speaker and 62 units
            // of text, the height is 40 + 62 + 30 = 132, the text sits at 66 - 12 - 40 - 31 = -17
            // and the speaker at 66 - 12 - 17 = 37.
            line.Node.SetLocalPosition(0, (height / 2) - 12 - y - (lineHeight / 2));
            if (entry.Speaker != null)
            {
                button.Node.Find("textSpeaker")!.SetLocalPosition(0, (height / 2) - 12 - 17);
            }

            button.Node.Size = new System.Numerics.Vector2(620, height);
            UiBuild.Image(button.Node, "divider", Art + "divider.svg", 0, -(height / 2) + 3, 620, 10, takesTaps: false);
            entries.Add(button.Node);
            heights.Add(height);
        }

        // At least as tall as the view, so a short backlog starts at its top: in a 1000 high view,
        // entries of 100 and 132 are centred at 450 and 334.
        var total = MathF.Max(Scroll!.Node.Size.Y, heights.Sum());
        content.Size = new System.Numerics.Vector2(640, total);
        var top = total / 2;
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].SetLocalPosition(0, top - (heights[i] / 2));
            top -= heights[i];
        }

        // Newest lines first in view, as players expect of a backlog.
        Scroll.Offset = Scroll.MaxOffset;
    }
}
