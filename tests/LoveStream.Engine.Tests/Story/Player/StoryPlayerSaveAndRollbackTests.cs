/*
 * Drives saving, loading, rollback and the backlog through the player's own buttons, keys and
 * wheel. Each test plays to a known line, performs the action, then compares the displayed line
 * and, where a choice was crossed, the affection variable. Screens and saves settle over several
 * frames, so the tests wait for a visible text or a file before going on. Options and slots are
 * numbered from 1 here.
 */
using LoveStream.Engine.Input;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerSaveAndRollbackTests : IDisposable
{
    private const string StayLine = "……笨蛋，这样我会当真的。";
    private const string SnackLine = "你从抽屉里翻出一包饼干，对着镜头晃了晃。";
    private readonly StoryPlayerFixture story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void A_game_saved_through_the_save_screen_loads_back_through_the_load_screen_at_the_same_line()
    {
        story.AdvanceToChoice();
        story.Choose(1);
        story.AdvanceTo(StayLine);

        story.Harness.Tap("//OnClickSave");
        Assert.Equal("存档", story.Harness.TextOf("//StorySlotScreen/textTitle"));
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotTitle") == "空存档位", "the slot list");
        story.Harness.Tap("//StorySlotScreen/OnClickSlot1");
        // The wait is for the chapter title to replace the empty-slot text, which shows that the
        // save has been written and listed. The slot breaks the title over two lines.
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotTitle") == "第一章\n下播之后", "the slot to fill");
        Assert.Equal("简宁：" + StayLine, story.Harness.TextOf("//OnClickSlot1/textSlotLine"));
        Assert.Equal("存档 1", story.Harness.TextOf("//OnClickSlot1/textSlotName"));
        // The expected time comes from the harness clock, not the system clock, so the result
        // doesn't depend on when the test runs.
        Assert.Equal(story.Harness.WallClock.Now.ToString("MM-dd HH:mm"), story.Harness.TextOf("//OnClickSlot1/textSlotTime"));
        Assert.NotNull(story.Harness.Find("//OnClickSlot1/imgThumb").GetComponent<Image>()!.Sprite);
        Assert.Equal("空存档位", story.Harness.TextOf("//OnClickSlot2/textSlotTitle"));
        story.Harness.Tap("//StorySlotScreen/OnClose");

        // Playing past the saved line matters: without it, the final check would pass even if
        // loading did nothing.
        story.AdvanceTo(SnackLine);
        story.Harness.Tap("//OnClickLoad");
        Assert.Equal("读档", story.Harness.TextOf("//StorySlotScreen/textTitle"));
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotTitle") == "第一章\n下播之后", "the slot list");
        story.Harness.Tap("//StorySlotScreen/OnClickSlot1");

        story.WaitForLine(StayLine);
        Assert.False(story.Harness.IsVisible("//StorySlotScreen"));
        // Option 1 raises affection from 0 to 2, so the load must bring back the variable along
        // with the line.
        Assert.Equal(2, story.Runner.Variables.GetVariable("affection").AsInt);
    }

    [Fact]
    public void An_empty_slot_cannot_be_loaded_and_the_autosave_page_cannot_be_saved_into()
    {
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.Tap("//OnClickLoad");
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotTitle") == "空存档位", "the slot list");
        Assert.False(story.Harness.Find("//OnClickSlot1").GetComponent<Button>()!.Interactable);

        story.Harness.Tap("//OnClickPageAuto");
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotName") == "自动存档 1", "the autosave page");
        // Nothing was saved by hand in this test, so a filled first slot proves that the game
        // saved by itself by the first line.
        Assert.Equal("第一章\n下播之后", story.Harness.TextOf("//OnClickSlot1/textSlotTitle"));
        Assert.Equal("快速存档", story.Harness.TextOf("//OnClickSlot4/textSlotName"));
        // The autosave page uses fewer slots than the numbered pages: the fourth holds the quick
        // save and the fifth is hidden.
        Assert.False(story.Harness.IsVisible("//OnClickSlot5"));
        story.Harness.Tap("//StorySlotScreen/OnClose");

        story.Harness.Tap("//OnClickSave");
        Assert.False(story.Harness.Find("//OnClickPageAuto").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Quick_save_and_quick_load_return_to_the_saved_line()
    {
        story.AdvanceTo("都这么晚了，你明天不用早起吗？");
        story.Harness.Tap("//OnClickQuickSave");
        story.WaitFor(() => File.Exists(Path.Combine(story.SaveFolder, "quick.json")), "the quick save");
        // Going through a choice into the other branch puts the player well away from the saved
        // line before the quick load.
        story.AdvanceToChoice();
        story.Choose(2);
        story.AdvanceTo("哼，那你现在就可以关掉啦。");

        story.Harness.Tap("//OnClickQuickLoad");
        story.WaitForLine("都这么晚了，你明天不用早起吗？");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PgUp_or_the_wheel_rolls_back_one_line(bool wheel)
    {
        story.AdvanceTo("都这么晚了，你明天不用早起吗？");
        if (wheel)
        {
            // A positive wheel step is the direction that goes back.
            story.Wheel(1);
        }
        else
        {
            story.Harness.PressKey(Key.PageUp);
        }

        story.WaitForLine("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
    }

    [Fact]
    public void Rolling_back_with_PgUp_across_a_choice_lets_the_other_option_be_picked()
    {
        story.AdvanceToChoice();
        story.Choose(1);
        story.WaitForLine(StayLine);

        // The shown line is the first after the choice, so one step back lands on the open menu,
        // not on the line before it.
        story.Harness.PressKey(Key.PageUp);
        story.WaitForChoice();
        Assert.Equal(0, story.Runner.Variables.GetVariable("affection").AsInt);

        story.Choose(2);
        story.WaitForLine("哼，那你现在就可以关掉啦。");
        // Starting again from 0, option 2 gives 0 - 1 = -1. Had the first pick not been undone,
        // the result would be 2 - 1 = 1.
        Assert.Equal(-1, story.Runner.Variables.GetVariable("affection").AsInt);
    }

    [Fact]
    public void The_backlog_lists_lines_with_their_speakers_and_a_tap_rolls_back_to_one()
    {
        story.AdvanceToChoice();
        story.Choose(1);
        story.AdvanceTo(SnackLine);

        story.Harness.Tap("//OnClickBacklog");
        var backlog = story.Runner.Backlog;
        Assert.Equal(backlog.Count, story.Harness.Find("//scrollBacklog/content").Children.Count(c => c.Name.StartsWith("OnClickEntry")));
        // Entry nodes count from 1 while the backlog counts from 0, so the entry at index 3 is
        // OnClickEntry4. Single also demands that the line occurs just once.
        var stay = backlog.Select((e, i) => (e, i)).Single(p => p.e.Text == StayLine).i + 1;
        Assert.Equal("简宁", story.Harness.TextOf("//OnClickEntry" + stay + "/textSpeaker"));
        Assert.Equal(StayLine, story.Harness.TextOf("//OnClickEntry" + stay + "/textLine"));
        // The newest entry is narration, for which the speaker node is missing altogether, not
        // merely blank.
        Assert.Null(story.Harness.Find("//OnClickEntry" + backlog.Count).Find("textSpeaker"));
        Assert.Equal(SnackLine, story.Harness.TextOf("//OnClickEntry" + backlog.Count + "/textLine"));

        story.Harness.Tap("//OnClickEntry" + stay);
        Assert.False(story.Harness.IsVisible("//StoryBacklogScreen"));
        story.WaitForLine(StayLine);
        // Rolling back to entry n keeps n entries, the target included; later ones are dropped.
        Assert.Equal(stay, story.Runner.Backlog.Count);
    }
}
