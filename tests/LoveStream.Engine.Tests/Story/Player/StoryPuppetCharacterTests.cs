/*
 * Checks a character drawn as an animated skeleton through three stages: idle loop, one-off pose,
 * and replacement by a still picture. The constructor writes a short script of its own and starts
 * the player at its label. The art loads separately from the text, so the test waits on the view's
 * state after reaching a line.
 */
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Tests.Support;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPuppetCharacterTests : IDisposable
{
    private const string Puppet = "Assets/Backgrounds/Puppet/liveRoom/role/1002_animation/1002_animation_SkeletonData.asset";
    private readonly TempDirectory content = new();
    private readonly StoryPlayerFixture story;

    public StoryPuppetCharacterTests()
    {
        Directory.CreateDirectory(content.File("story"));
        File.WriteAllText(content.File("story/puppet.story"), string.Join('\n',
            "== puppet_start",
            "@show who=\"jianning\" art=\"" + Puppet + "\" at=\"center\" fade=0",
            "简宁: 你来啦。",
            "@show who=\"jianning\" pose=\"touch_shy\"",
            "简宁: 别、别一直看着我嘛……",
            "@show who=\"jianning\" art=\"Assets/Backgrounds/NewHall/LiveRoom/role/1002_role.png\"",
            "简宁: 换回照片了。",
            ""));
        story = new StoryPlayerFixture(contentRoot: content.Path, start: "puppet_start");
    }

    public void Dispose()
    {
        story.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_skeleton_character_rests_in_her_idle_loop_plays_a_pose_once_and_gives_way_to_a_picture()
    {
        story.WaitForLine("你来啦。");
        var view = story.Harness.World.FindFirstActive<StoryCharacterView>()!;
        // The line can appear before the skeleton data has loaded, and the checks below need both.
        story.WaitFor(() => view.Puppet?.Data != null, "the puppet to arrive");
        var puppet = view.Puppet!;
        Assert.True(puppet.Node.ActiveInHierarchy);
        Assert.False(view.Art!.Node.ActiveSelf);
        Assert.Equal("idle_01", puppet.AnimationName);

        story.AdvanceTo("别、别一直看着我嘛……");
        Assert.Equal("touch_shy", puppet.AnimationName);
        // No command asks for the idle loop here; the puppet returns to it by itself when the pose
        // ends.
        story.WaitFor(() => puppet.AnimationName == "idle_01", "the idle loop after the pose");

        story.AdvanceTo("换回照片了。");
        // The puppet is hidden, not removed, so the reference taken earlier can still be examined.
        story.WaitFor(() => !puppet.Node.ActiveSelf, "the picture to take the puppet's place");
        Assert.True(view.Art.Node.ActiveSelf);
    }
}
