/*
 * Checks the pictures of story characters in a running player: which picture a pose selects, the
 * slow breathing movement and the blinking. The first two tests play the sample chapter, while the
 * blink test writes its own short script to a temporary content folder. Movement is measured by
 * running frames and sampling the view after them.
 */
using LoveStream.Engine.Story.Player;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPictureCharacterTests : IDisposable
{
    /// <summary>
    /// A pose is a suffix on this base: "tired" gives 1002_role_tired.png.
    /// </summary>
    private const string Role = "Assets/Backgrounds/NewHall/LiveRoom/role/1002_role";
    private readonly StoryPlayerFixture story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void Each_pose_the_sample_asks_for_shows_its_own_picture()
    {
        story.AdvanceTo("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
        var view = story.Harness.World.FindFirstActive<StoryCharacterView>()!;
        Assert.Equal(Role + "_tired.png", view.ArtAddress);
        // The address changes with the script, but the sprite arrives some frames later, so it is
        // waited for.
        story.WaitFor(() => view.Art!.Sprite?.Name == Role + "_tired.png", "the tired picture");

        story.AdvanceToChoice();
        story.Choose(2);
        story.AdvanceTo("哼，那你现在就可以关掉啦。");
        Assert.Equal(Role + "_pout.png", view.ArtAddress);
        story.WaitFor(() => view.Art!.Sprite?.Name == Role + "_pout.png", "the pout picture to settle in");
    }

    [Fact]
    public void A_standing_picture_breathes_gently_and_comes_back_to_rest()
    {
        story.AdvanceTo("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
        var view = story.Harness.World.FindFirstActive<StoryCharacterView>()!;
        var heights = new List<float>();
        // 40 samples at a twentieth of a breath cover two whole breaths, so high and low are both
        // met wherever the cycle starts.
        for (var i = 0; i < 40; i++)
        {
            story.Harness.Wait(StoryCharacterView.BreathSeconds / 20);
            heights.Add(view.Node.LocalScale.Y);
            Assert.InRange(view.Node.LocalScale.X, 1f, 1.01f);
        }

        // Samples can miss the exact peak, so 80% of the depth is enough; the extra 1% above
        // allows for rounding.
        Assert.InRange(heights.Max() - heights.Min(), StoryCharacterView.BreathDepth * 0.8f, StoryCharacterView.BreathDepth * 1.01f);
        Assert.True(heights.Min() < 1.001f, "a breath goes back to the picture's own size");
    }

    [Fact]
    public void A_picture_with_a_blink_variant_blinks_now_and_then_and_one_without_never_does()
    {
        var content = new Support.TempDirectory();
        try
        {
            Directory.CreateDirectory(content.File("story"));
            // The first picture has a blink variant and the smile has none. With fade=0 no
            // cross-fade gets in the way of the count.
            File.WriteAllText(content.File("story/blink.story"), string.Join('\n',
                "== blink_start",
                "@show who=\"linxiaoyu\" art=\"Assets/Backgrounds/Story/role/linxiaoyu.png\" fade=0",
                "林小雨: 你好。",
                "@show who=\"linxiaoyu\" pose=\"smile\" fade=0",
                "林小雨: 嘿嘿。",
                ""));
            // Declared inside the try block, so the player is closed before the finally block
            // deletes its content folder.
            using var blinking = new StoryPlayerFixture(contentRoot: content.Path, start: "blink_start");
            blinking.WaitForLine("你好。");
            var view = blinking.Harness.World.FindFirstActive<StoryCharacterView>()!;
            var shut = Frames(blinking, view, StoryCharacterView.BlinkEvery * 2.5);
            // Counts frames with shut eyes, not blinks. The lower bound proves blinking happens,
            // the upper one that the eyes open again.
            Assert.InRange(shut, 2, 40);

            blinking.AdvanceTo("嘿嘿。");
            blinking.WaitFor(() => view.ArtAddress!.EndsWith("_smile.png", StringComparison.Ordinal), "the smile");
            // One and a half intervals would have held a blink if the smile had one.
            Assert.Equal(0, Frames(blinking, view, StoryCharacterView.BlinkEvery * 1.5));
        }
        finally
        {
            content.Dispose();
        }
    }

    // Frames the eyes were shut over the given seconds.
    private static int Frames(StoryPlayerFixture fixture, StoryCharacterView view, double seconds)
    {
        var shut = 0;
        // Measured on the world's clock, which the steps move on, so the machine's speed does not
        // change the span.
        var end = fixture.Harness.World.Clock.Time + seconds;
        while (fixture.Harness.World.Clock.Time < end)
        {
            fixture.Harness.Step();
            shut += view.IsBlinking ? 1 : 0;
        }

        return shut;
    }
}
