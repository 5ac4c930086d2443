/*
 * Plays a generated script of 260 lines to check that the backlog keeps them all, opens at the
 * newest, scrolls with the wheel and rolls the story back when an entry is tapped. Skipping
 * carries the player quickly to the choice at the end, and the backlog is opened from there.
 */
using System.Text;
using LoveStream.Engine.Input;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerLongBacklogTests : IDisposable
{
    private const int Lines = 260;
    private readonly TempDirectory content = new();
    private readonly StoryPlayerFixture story;

    public StoryPlayerLongBacklogTests()
    {
        var script = new StringBuilder("== long_start\n");
        for (var i = 1; i <= Lines; i++)
        {
            // Even lines have a speaker and odd ones are narration: 1 gives "第1句" and 2 gives "简宁:
            // 第2句".
            script.Append(i % 2 == 0 ? "简宁: " : "").Append("第").Append(i).Append("句\n");
        }

        // The closing choice stops the skipping, so the backlog is opened with exactly the 260
        // lines and before "完" is reached.
        script.Append("+ 结束 -> long_end\n== long_end\n完\n");
        Directory.CreateDirectory(content.File("story"));
        File.WriteAllText(content.File("story/long.story"), script.ToString());
        story = new StoryPlayerFixture(contentRoot: content.Path, start: "long_start");
    }

    public void Dispose()
    {
        story.Dispose();
        content.Dispose();
    }

    [Fact]
    public void The_backlog_holds_over_250_lines_opens_at_the_newest_scrolls_and_a_tap_rolls_back()
    {
        // The store is new and no line counts as seen, so without this the skip would stop at
        // once.
        story.Player.Preferences.SetSkipUnseen(true);
        story.WaitForLine("第1句");
        story.Harness.PressKey(Key.Tab);
        story.WaitForChoice();

        story.Harness.Tap("//OnClickBacklog");
        var content = story.Harness.Find("//scrollBacklog/content");
        Assert.Equal(Lines, content.Children.Count(c => c.Name.StartsWith("OnClickEntry")));
        var scroll = story.Harness.Find("//scrollBacklog").GetComponent<ScrollView>()!;
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        // The oldest entry is scrolled out of view, and the harness refuses to tap what a player
        // could not reach.
        Assert.Throws<LoveStream.Engine.Automation.AutomationException>(() => story.Harness.Tap("//OnClickEntry1"));

        var bottom = scroll.Offset;
        story.Harness.World.Input.FeedPointer(PointerEventKind.Move, new(0, 0));
        story.Harness.World.Input.FeedWheel(3);
        story.Harness.Step();
        // Offset grows towards the newest entry, so scrolling back makes it smaller.
        Assert.True(scroll.Offset < bottom);
        Assert.True(story.Harness.IsVisible("//StoryBacklogScreen"), "the wheel scrolls the backlog, it does not roll back");

        // Back to the end, so that the entry tapped next is in view.
        scroll.Offset = scroll.MaxOffset;
        story.Harness.Step();
        // Entry 258 of 260: an even number, so the line after the rollback must have the speaker
        // 简宁.
        story.Harness.Tap("//OnClickEntry" + (Lines - 2));
        story.WaitForLine("第" + (Lines - 2) + "句");
        Assert.Equal("简宁", story.Runner.CurrentLine!.Speaker);
    }
}
