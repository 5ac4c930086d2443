/*
 * Checks the player's modes on the sample chapter: skipping, auto-forward, the hidden interface,
 * the menu and the saved preferences. Seen lines and preferences live in the store, so tests that
 * need a history play one fixture first and pass it to Start, which opens a second player over the
 * same store and save folder. Start also records each fixture, and Dispose closes them when the
 * test ends.
 */
using LoveStream.Engine.Input;
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerModeTests : IDisposable
{
    private const string TeaseLine = "哼，那你现在就可以关掉啦。";
    private readonly List<StoryPlayerFixture> fixtures = [];

    public void Dispose() => fixtures.ForEach(f => f.Dispose());

    [Fact]
    public void Skipping_with_Tab_passes_seen_lines_stops_at_the_choice_and_then_at_the_first_unseen_line()
    {
        // The first run marks the lines up to the choice and those of option 1 as seen; the second
        // run depends on that.
        var first = Start();
        first.AdvanceToChoice();
        first.Choose(1);
        first.WaitForLine("……笨蛋，这样我会当真的。");

        var again = Start(first);
        again.WaitForLine(StoryPlayerFixture.FirstLine);
        again.Harness.PressKey(Key.Tab);
        Assert.Equal(StorySkipMode.Seen, again.Runner.Skip);
        again.WaitForChoice();
        // Skipping ends at a choice and does not resume by itself, so it takes another Tab after
        // choosing.
        Assert.Equal(StorySkipMode.Off, again.Runner.Skip);

        // Option 2 was not taken in the first run, so its opening line is unseen.
        again.Choose(2);
        again.WaitForLine(TeaseLine);
        again.Harness.PressKey(Key.Tab);
        // Gives a wrong skip half a second to move on before the line is checked.
        again.Harness.Wait(0.5);
        Assert.Equal(TeaseLine, again.Line);
        Assert.Equal(StorySkipMode.Off, again.Runner.Skip);
    }

    [Fact]
    public void Skipping_everything_passes_unseen_lines_up_to_the_next_choice()
    {
        var story = Start();
        // Turns the skip button from seen lines only to everything; on a new store the default
        // would not leave the first line.
        story.Player.Preferences.SetSkipUnseen(true);
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.Tap("//OnClickSkip");
        Assert.Equal(StorySkipMode.All, story.Runner.Skip);
        story.WaitForChoice();
        // The line before the choice stays on screen while the menu is open.
        Assert.Equal("都这么晚了，你明天不用早起吗？", story.Line);
    }

    [Fact]
    public void Skip_to_the_next_choice_from_the_menu_passes_unseen_lines_and_then_stops()
    {
        var story = Start();
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.PressKey(Key.Escape);
        // The unseen preference is left off here, so this command has to pass unseen lines on its
        // own account.
        story.Harness.Tap("//StoryGameMenu/OnClickSkipToChoice");
        story.WaitForChoice();
        Assert.Equal(StorySkipMode.Off, story.Runner.Skip);
    }

    [Fact]
    public void Holding_Ctrl_skips_only_while_held_and_a_tap_stops_skipping()
    {
        // Played only to mark the lines as seen, so that the second player has something to skip.
        var first = Start();
        first.AdvanceToChoice();
        var again = Start(first);
        again.WaitForLine(StoryPlayerFixture.FirstLine);

        // Press and release are fed separately with a frame after each, so the key counts as held
        // in between.
        again.Harness.World.Input.FeedKey(Key.LeftControl, true);
        again.Harness.Step();
        Assert.Equal(StorySkipMode.Seen, again.Runner.Skip);
        Assert.Equal("快进中", again.Harness.TextOf("//modeBadge/textMode"));
        again.Harness.World.Input.FeedKey(Key.LeftControl, false);
        again.Harness.Step();
        Assert.Equal(StorySkipMode.Off, again.Runner.Skip);
        Assert.False(again.Harness.IsVisible("//modeBadge"));

        // Tab keeps skipping on after it is released, which leaves the tap as the thing that ends
        // it.
        again.Harness.PressKey(Key.Tab);
        again.TapText();
        Assert.Equal(StorySkipMode.Off, again.Runner.Skip);
    }

    [Fact]
    public void Auto_forward_moves_on_by_itself_after_the_delay()
    {
        var story = Start();
        // In milliseconds, while Wait takes seconds: after 0.9 the line must still be there, and
        // later the next one comes without a tap.
        story.Player.Preferences.SetAutoDelay(1000);
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.Tap("//OnClickAuto");
        Assert.True(story.Runner.AutoForward);
        Assert.Equal("自动中", story.Harness.TextOf("//modeBadge/textMode"));
        story.Harness.Wait(0.9);
        Assert.Equal(StoryPlayerFixture.FirstLine, story.Line);
        story.WaitForLine("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
    }

    [Fact]
    public void H_hides_the_interface_and_any_tap_shows_it_again_without_advancing()
    {
        var story = Start();
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.PressKey(Key.H);
        Assert.False(story.Harness.IsVisible("//textBox"));
        Assert.False(story.Harness.IsVisible("//quickMenu"));

        story.Harness.Tap("//tapArea");
        Assert.True(story.Harness.IsVisible("//textBox"));
        // The tap that brings the interface back is used up by that and does not reach the story.
        Assert.Equal(StoryPlayerFixture.FirstLine, story.Line);

        story.Harness.Tap("//OnClickHide");
        Assert.False(story.Harness.IsVisible("//textBox"));
        // While the interface is hidden, Escape brings it back as a tap does.
        story.Harness.PressKey(Key.Escape);
        Assert.True(story.Harness.IsVisible("//textBox"));
    }

    [Fact]
    public void Esc_and_right_click_open_the_menu_and_Esc_closes_the_top_screen_first()
    {
        var story = Start();
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.PressKey(Key.Escape);
        Assert.True(story.Harness.IsVisible("//StoryGameMenu"));
        story.Harness.Tap("//StoryGameMenu/OnClickBacklog");
        Assert.True(story.Harness.IsVisible("//StoryBacklogScreen"));

        // The backlog lies on top of the menu, so it takes two presses to close both, one screen
        // at a time.
        story.Harness.PressKey(Key.Escape);
        Assert.False(story.Harness.IsVisible("//StoryBacklogScreen"));
        Assert.True(story.Harness.IsVisible("//StoryGameMenu"));
        story.Harness.PressKey(Key.Escape);
        Assert.False(story.Harness.IsVisible("//StoryGameMenu"));

        var centre = story.Harness.Find("//tapArea").WorldPosition;
        // The last argument picks the right mouse button.
        story.Harness.World.Input.FeedPointer(PointerEventKind.Down, new(centre.X, centre.Y), 1);
        story.Harness.World.Input.FeedPointer(PointerEventKind.Up, new(centre.X, centre.Y), 1);
        story.Harness.Step();
        Assert.True(story.Harness.IsVisible("//StoryGameMenu"));
        // None of the keys and clicks above may advance the story.
        Assert.Equal(StoryPlayerFixture.FirstLine, story.Line);
    }

    [Fact]
    public void Preferences_set_on_the_screen_persist_for_a_new_player_over_the_same_store()
    {
        var story = Start();
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        story.Harness.Tap("//OnClickPrefs");
        // TapAt takes fractions from -0.5 to 0.5 of the width, so 0.499 lands just inside the
        // right end and gives the slider's highest value, and -0.499 the lowest.
        story.TapAt("//sliderTextSize", 0.499f);
        story.TapAt("//sliderMusicVolume", -0.499f);
        story.TapAt("//sliderTextSpeed", 0.499f);
        story.Harness.Tap("//OnClickSkipAll");
        Assert.Equal("34 号", story.Harness.TextOf("//textTextSizeValue"));
        Assert.Equal("0%", story.Harness.TextOf("//textMusicVolumeValue"));
        Assert.Equal("瞬间显示", story.Harness.TextOf("//textTextSpeedValue"));
        story.Harness.Tap("//StoryPreferencesScreen/OnClose");

        var again = Start(story);
        again.WaitForLine(StoryPlayerFixture.FirstLine);
        Assert.Equal(34, again.Harness.Find("//textDialogue").GetComponent<LoveStream.Engine.Ui.Label>()!.FontSize);
        // The whole line is there with no time given for typing, which shows that the instant text
        // speed was kept.
        Assert.Equal(StoryPlayerFixture.FirstLine, again.Dialogue);
        again.Harness.Tap("//OnClickPrefs");
        Assert.Equal("34 号", again.Harness.TextOf("//textTextSizeValue"));
        Assert.Equal("0%", again.Harness.TextOf("//textMusicVolumeValue"));
        Assert.Equal(StorySkipMode.All, again.Player.Preferences.SkipMode);
    }

    private StoryPlayerFixture Start(StoryPlayerFixture? after = null)
    {
        // Without an earlier fixture both arguments are null, and the new one makes its own store
        // and a save folder that it deletes itself. With one, both are shared and the folder stays
        // the earlier fixture's to delete.
        var fixture = new StoryPlayerFixture(after?.Store, after?.SaveFolder);
        fixtures.Add(fixture);
        return fixture;
    }
}
