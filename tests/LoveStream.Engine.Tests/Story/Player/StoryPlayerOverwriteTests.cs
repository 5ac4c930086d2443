/*
 * Checks that saving onto a filled slot asks for confirmation, and that the stored line changes
 * only after confirming. Two story lines serve as markers: the text shown in slot 1 tells which of
 * the two saves it holds.
 */
namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerOverwriteTests : IDisposable
{
    private const string StayLine = "……笨蛋，这样我会当真的。";
    private const string SnackLine = "你从抽屉里翻出一包饼干，对着镜头晃了晃。";
    private readonly StoryPlayerFixture story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Leaves the slot screen open, so the caller must close it before playing on. The tap fills an
    /// empty slot at once, but on a filled one it only raises the confirmation.
    /// </summary>
    private void SaveIntoSlot1()
    {
        story.Harness.Tap("//OnClickSave");
        // The title reads "……" until the slot list has loaded, and a tap before that would come
        // too early.
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotTitle") != "……", "the slot list");
        story.Harness.Tap("//StorySlotScreen/OnClickSlot1");
    }

    [Fact]
    public void Saving_over_a_save_asks_first_and_keeps_the_old_one_unless_confirmed()
    {
        story.AdvanceToChoice();
        story.Choose(1);
        story.AdvanceTo(StayLine);
        SaveIntoSlot1();
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotLine") == "简宁：" + StayLine, "the first save");
        story.Harness.Tap("//StorySlotScreen/OnClose");

        story.AdvanceTo(SnackLine);
        SaveIntoSlot1();
        Assert.True(story.Harness.IsVisible("//confirmOverwrite"));
        Assert.Equal("覆盖「存档 1」吗？\n原来的进度会被替换。", story.Harness.TextOf("//textConfirm"));
        story.Harness.Tap("//OnClickCancelOverwrite");
        story.Harness.Wait(0.2);
        Assert.False(story.Harness.IsVisible("//confirmOverwrite"));
        Assert.Equal("简宁：" + StayLine, story.Harness.TextOf("//OnClickSlot1/textSlotLine"));

        story.Harness.Tap("//StorySlotScreen/OnClickSlot1");
        story.Harness.Tap("//OnClickConfirmOverwrite");
        // This line is narration, so the slot shows it without the "简宁：" prefix.
        story.WaitFor(() => story.Harness.TextOf("//OnClickSlot1/textSlotLine") == SnackLine, "the replaced save");
    }
}
