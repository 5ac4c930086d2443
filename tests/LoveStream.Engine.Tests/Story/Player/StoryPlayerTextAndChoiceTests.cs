/*
 * Checks what the player shows on screen: typed text, name plate, choice menu and characters.
 * Every test runs on a fresh fixture and plays the story forward to the moment it needs. Checks on
 * passing states, such as half-typed text or a plate without its art, must come right after that
 * moment, because waiting longer would let the state pass.
 */
using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerTextAndChoiceTests : IDisposable
{
    private readonly StoryPlayerFixture story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void The_typewriter_completes_on_a_tap_and_the_next_tap_advances()
    {
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        // Long enough for some characters to appear, yet too short for the whole line. The checks
        // below need both to hold, so a much faster typing speed would break them.
        story.Harness.Wait(0.2);
        var typed = story.Dialogue;
        Assert.NotEmpty(typed);
        Assert.True(typed.Length < StoryPlayerFixture.FirstLine.Length, "still typing: " + typed);
        Assert.StartsWith(typed, StoryPlayerFixture.FirstLine);
        Assert.False(story.Harness.IsVisible("//nextIndicator"));

        // The first tap only completes the text; the story stays on the same line until the
        // second.
        story.TapText();
        Assert.Equal(StoryPlayerFixture.FirstLine, story.Dialogue);
        Assert.Equal(StoryPlayerFixture.FirstLine, story.Line);
        Assert.True(story.Harness.IsVisible("//nextIndicator"));

        story.TapText();
        story.WaitForLine("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
        Assert.Equal("简宁", story.Harness.TextOf("//namePlate/textName"));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_Enter_advance_like_a_tap(Key key)
    {
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        // The same key has two effects in turn: it first completes the typing line, then moves to
        // the next.
        story.Harness.PressKey(key);
        Assert.Equal(StoryPlayerFixture.FirstLine, story.Dialogue);
        story.Harness.PressKey(key);
        story.WaitForLine("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
    }

    [Fact]
    public void Narration_shows_no_name_plate()
    {
        story.WaitForLine(StoryPlayerFixture.FirstLine);
        Assert.False(story.Harness.IsVisible("//namePlate"));
    }

    [Theory]
    [InlineData(1, "……笨蛋，这样我会当真的。")]
    [InlineData(2, "哼，那你现在就可以关掉啦。")]
    public void A_choice_is_taken_through_the_menu_and_the_branch_follows(int option, string branchLine)
    {
        story.AdvanceToChoice();
        Assert.Equal("「我想等你下播再走。」", story.Harness.TextOf("//OnClickChoice1/text"));
        Assert.Equal("「我只是忘了关页面。」", story.Harness.TextOf("//OnClickChoice2/text"));
        Assert.Null(story.Harness.World.FindNode("//OnClickChoice3"));

        // Hits the dimmed backdrop away from the option plates. Together with the key press it
        // shows that input which normally advances the text can't skip a choice.
        story.TapAt("//choiceMenu/dim", 0.4f, -0.45f);
        story.Harness.PressKey(Key.Space);
        Assert.True(story.ChoiceOpen, "a tap beside the options or a key picks nothing");

        story.Choose(option);
        story.WaitForLine(branchLine);
        Assert.False(story.ChoiceOpen);
    }

    [Fact]
    public void A_choice_plate_stays_unseen_until_its_art_arrives_then_shows_it()
    {
        story.AdvanceToChoice();
        var plates = new[] { "//OnClickChoice1", "//OnClickChoice2" }.Select(p => story.Harness.Find(p).GetComponent<Image>()!).ToList();
        // Makes sure at least one plate is still waiting for its art; otherwise the check in the
        // loop below would prove nothing.
        Assert.Contains(plates, p => p.Sprite == null);
        // The condition carries an assertion of its own, so a single visible plate without a
        // sprite fails the test at once instead of being polled past.
        story.WaitFor(
            () =>
            {
                // Every frame until the art is there: a plate without its sprite draws nothing.
                Assert.All(plates, p => Assert.True(p.Sprite != null || p.Color.A == 0, "a plate drawn as a plain box"));
                return plates.TrueForAll(p => p.Sprite != null);
            },
            "the plates' art");
        Assert.All(plates, p => Assert.Equal(Color4.White, p.Color));
    }

    [Fact]
    public void A_locked_option_is_greyed_with_its_reason_cannot_be_picked_and_a_hidden_one_is_absent()
    {
        story.AdvanceToChoice();
        // Option 2 lowers affection to -1, which leaves the first option of the next choice locked
        // with the reason "-1/2".
        story.Choose(2);
        story.AdvanceToChoice();

        var locked = story.Harness.Find("//OnClickChoice1").GetComponent<Button>()!;
        Assert.False(locked.Interactable);
        Assert.Equal("好感度还差一点点（-1/2）", story.Harness.TextOf("//OnClickChoice1/textReason"));
        Assert.True(story.Harness.Find("//OnClickChoice2").GetComponent<Button>()!.Interactable);
        Assert.Null(story.Harness.World.FindNode("//OnClickChoice3"));

        // A pick on the locked option must leave the menu open, and the pick after it shows that
        // the menu still works.
        story.Choose(1);
        Assert.True(story.ChoiceOpen);
        story.Choose(2);
        story.WaitForLine("嗯，明天见。要好好睡觉哦。");
    }

    [Fact]
    public void Characters_come_on_stage_in_their_places_and_leave()
    {
        story.AdvanceToChoice();
        story.Choose(1);
        story.AdvanceTo("柳婷: 哟，这么晚还有观众陪着？简宁，你可真幸福。"[4..], 80);
        // Gives the entrance time to finish, since the checks below expect full alpha and final
        // positions.
        story.Harness.Wait(0.5);
        var jianning = story.Harness.Find("//characters/jianning");
        var liuting = story.Harness.Find("//characters/liuting");
        // Zero is the middle of the stage, so the signs put jianning on the left and liuting on
        // the right.
        Assert.True(jianning.LocalPosition.X < 0 && liuting.LocalPosition.X > 0);
        Assert.NotNull(liuting.Find("art")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(1f, liuting.Alpha);

        story.AdvanceTo("简宁: 现在只剩我们两个了。你想听我唱首歌，还是让我早点休息？"[4..], 80);
        story.Harness.Wait(0.5);
        Assert.Null(story.Harness.World.FindNode("//characters/liuting"));
        // Once alone, she moves back to the middle. The comparison rounds to one decimal, which
        // tolerates a tiny remainder of the movement.
        Assert.Equal(0f, story.Harness.Find("//characters/jianning").LocalPosition.X, 1);
    }
}
