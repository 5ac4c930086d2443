/*
 * Plays the sample chapter through its runner to check skip modes, a command that holds the
 * script, locked and hidden options, and the end of a play. Each test builds a SampleStory, starts
 * it and steers it through the scripted presenter; the script mostly runs on inside those calls,
 * so asserts can follow directly. Handing one store to two stories carries seen lines and
 * persistent variables into the second play, while a story built without a store starts fresh.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

public sealed class SampleSkipAndCommandTests
{
    [Fact]
    public void Seen_skip_runs_through_seen_lines_and_stops_at_the_choice_and_at_an_unseen_line()
    {
        var store = new DictionaryKeyValueStore();
        var first = new SampleStory(store);
        _ = first.Play();
        first.Presenter.AdvanceToChoice();
        // This play takes only option 0, so the reply to option 1 stays unseen for the second
        // play.
        first.Presenter.Pick(0);
        first.Presenter.Advance();

        var second = new SampleStory(store);
        second.Runner.Skip = StorySkipMode.Seen;
        _ = second.Play();

        // Nothing advanced the second story: the runner passed its three seen lines by itself, and
        // reaching the choice switched the skip off.
        Assert.IsType<StoryChoiceView>(second.Presenter.Waiting);
        Assert.Equal(StorySkipMode.Off, second.Runner.Skip);
        Assert.All(second.Presenter.Lines, l => Assert.True(l.Seen && l.Skipping));
        Assert.Equal(3, second.Presenter.Lines.Count);

        // Has to be set again because the choice reset it; option 1 then leads to a line the first
        // play never showed, which ends the skip once more.
        second.Runner.Skip = StorySkipMode.Seen;
        second.Presenter.Pick(1);

        var unseen = second.Presenter.Line;
        Assert.Equal("哼，那你现在就可以关掉啦。", unseen.Text);
        Assert.False(unseen.Seen);
        Assert.False(unseen.Skipping);
        Assert.Equal(StorySkipMode.Off, second.Runner.Skip);
    }

    /// <summary>
    /// Both modes pass lines that a fresh store has never marked as seen; at the choice All stays
    /// on, while ToChoice falls back to Off.
    /// </summary>
    [Theory]
    [InlineData(StorySkipMode.All, StorySkipMode.All)]
    [InlineData(StorySkipMode.ToChoice, StorySkipMode.Off)]
    public void Skipping_everything_runs_through_unseen_lines_up_to_the_choice(StorySkipMode mode, StorySkipMode after)
    {
        var sample = new SampleStory();
        sample.Runner.Skip = mode;
        _ = sample.Play();

        Assert.IsType<StoryChoiceView>(sample.Presenter.Waiting);
        Assert.Equal(after, sample.Runner.Skip);
        Assert.All(sample.Presenter.Lines, l => Assert.False(l.Seen));
    }

    [Fact]
    public void Turning_skip_on_while_a_seen_line_waits_moves_on_at_once()
    {
        var store = new DictionaryKeyValueStore();
        var first = new SampleStory(store);
        _ = first.Play();
        first.Presenter.AdvanceToChoice();

        var second = new SampleStory(store);
        _ = second.Play();
        Assert.StartsWith("凌晨一点", second.Presenter.Line.Text);
        // Setting the property must by itself release the line already held, as the test never
        // advances it.
        second.Runner.Skip = StorySkipMode.Seen;

        Assert.IsType<StoryChoiceView>(second.Presenter.Waiting);
    }

    [Theory]
    [InlineData(true, true, null)]
    [InlineData(false, false, "好感度还差一点点（-1/2）")]
    public async Task An_unfinished_command_holds_the_script_until_its_task_completes(bool watched, bool songOpen, string? reason)
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(1);
        sample.Presenter.AdvanceTo("我就偷偷给你加唱一首");
        sample.Presenter.Advance();

        // Advance released the line and PlayAD now awaits Ad, so the runner has handed the
        // presenter nothing new.
        Assert.Null(sample.Presenter.Waiting);
        Assert.NotNull(sample.Ad);
        var linesBefore = sample.Presenter.Lines.Count;
        await Task.Yield();
        Assert.Equal(linesBefore, sample.Presenter.Lines.Count);

        // PlayAD stores 1 under its key only for true, which opens the song option; false leaves
        // the value at 0 and the option locked with a reason.
        sample.Ad!.SetResult(watched);
        await sample.Presenter.WaitingAsync();

        Assert.Equal("现在只剩我们两个了。你想听我唱首歌，还是让我早点休息？", sample.Presenter.AdvanceTo("现在只剩").Text);
        sample.Presenter.Advance();
        var song = sample.Presenter.Choice.Options[0];
        Assert.Equal((songOpen, reason), (song.Enabled, song.LockedReason));
        Assert.Equal(watched ? 1 : 0, sample.Store.GetInt("sample_song"));
    }

    [Fact]
    public void A_hidden_option_appears_once_its_persistent_condition_holds()
    {
        var store = new DictionaryKeyValueStore();
        // The shared store carries timesPlayed from 1 to 2. An option whose condition fails is
        // left out of the list instead of being shown disabled, so the count goes from 2 to 3.
        for (var play = 1; play <= 2; play++)
        {
            var sample = new SampleStory(store);
            _ = sample.Play();
            sample.Presenter.AdvanceToChoice();
            sample.Presenter.Pick(0);
            var choice = sample.Presenter.AdvanceToChoice();

            Assert.Equal(play, sample.Runner.Variables.GetVariable("timesPlayed").AsInt);
            Assert.Equal(play == 1 ? 2 : 3, choice.Options.Count);
            Assert.All(choice.Options, o => Assert.True(o.Enabled));
        }
    }

    [Fact]
    public void A_locked_option_cannot_be_picked()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(1);
        sample.Presenter.AdvanceTo("我就偷偷给你加唱一首");
        sample.Presenter.Advance();
        sample.Ad!.SetResult(false);
        sample.Presenter.AdvanceToChoice();

        sample.Presenter.Pick(0);

        // Pick clears the pending view before it hands over the index, so a choice waiting here
        // means the runner refused option 0 and showed the menu again.
        Assert.IsType<StoryChoiceView>(sample.Presenter.Waiting);
        sample.Presenter.Pick(1);
        Assert.Equal("嗯，明天见。要好好睡觉哦。", sample.Presenter.Line.Text);
    }

    [Fact]
    public async Task The_sample_plays_to_its_end_and_the_play_task_completes()
    {
        var sample = new SampleStory();
        var play = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(1);
        sample.Presenter.AdvanceTo("谢谢你今天一直都在");
        // The final line is still held, so the play task must stay open until it is advanced.
        Assert.False(play.IsCompleted);

        sample.Presenter.Advance();

        await play.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.False(sample.Runner.IsPlaying);
        Assert.Contains("stopmusic", sample.Presenter.StageCalls);
        Assert.Equal("屏幕暗了下去。这是你第1次陪她到下播。", sample.Presenter.Lines[^2].Text);
    }
}
