/*
 * Checks the puppet content that ships with the game, where other tests use small fixtures. One
 * theory loads each puppet by its asset address into a PuppetView and requires every listed
 * animation to draw something. Two more read the JSON files directly and compare poses computed at
 * chosen times, without a harness or a view. The last runs PuppetLint over the whole content
 * folder and matches its count with the files on disk.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class ShippedPuppetTests
{
    /// <summary>
    /// Addresses do not mirror the disk layout: the tests that read JSON look under
    /// "puppets/liveRoom" in the content folder instead.
    /// </summary>
    private const string Role = "Assets/Backgrounds/Puppet/liveRoom/role/";
    private const string Gift = "Assets/Backgrounds/Puppet/liveRoom/gift/";
    private const string AutoSend = "Assets/Backgrounds/Puppet/liveRoom/autosend/autosend_SkeletonData.asset";
    /// <summary>
    /// The split between the two lists carries a rule: a loop must end in the pose it starts with,
    /// a reaction must end in the setup pose. A name placed in the wrong list is tested against the
    /// wrong rule.
    /// </summary>
    private static readonly string[] RoleLoops = ["idle_01", "idle_02", "talk_01"];
    private static readonly string[] RoleReactions = ["idle_03", "touch_head", "touch_shy", "touch_happy"];

    public static TheoryData<string, string[]> Puppets => new()
    {
        { Role + "1001_animation/1001_animation_SkeletonData.asset", [.. RoleLoops, .. RoleReactions] },
        { Role + "1002_animation/1002_animation_SkeletonData.asset", [.. RoleLoops, .. RoleReactions] },
        { Gift + "hua/hua_SkeletonData.asset", ["animation"] },
        { Gift + "aixin/aixin_SkeletonData.asset", ["animation"] },
        { Gift + "huojian/huojian_SkeletonData.asset", ["animation"] },
        { AutoSend, ["animation_01", "animation_02"] },
    };

    [Theory]
    [MemberData(nameof(Puppets))]
    public void Each_puppet_loads_by_its_address_with_its_parts_and_animations(string address, string[] animations)
    {
        using var harness = new GameHarness();
        // Has to come before Load, which relies on the registration to turn the address into
        // PuppetData.
        PuppetAssets.Register(harness.Assets);
        PuppetData? data = null;
        harness.Assets.Load<PuppetData>(address, d => data = d);
        harness.WaitUntil(() => data != null, 2, address);

        var view = harness.World.AddRoot(new Node("Root")).AddChild("puppet").AddComponent<PuppetView>();
        view.SetData(data!);
        harness.WaitUntil(() => view.PartsLoaded, 5, "parts of " + address);
        foreach (var name in animations)
        {
            Assert.NotNull(view.SetAnimation(0, name, true));
            harness.Step();
            Assert.NotEmpty(harness.BuildDrawList().Commands.ToArray());
        }
    }

    [Theory]
    [InlineData("1001")]
    [InlineData("1002")]
    public void Streamer_loops_join_up_and_reactions_return_to_rest(string role)
    {
        var data = PuppetData.Load(Path.Combine(ContentFolder.Default, "puppets", "liveRoom", "role", role + "_animation", role + "_animation_SkeletonData.json"));
        // A new pose with no animation applied is the setup pose, used here as the rest position.
        var rest = new PuppetPose(data);
        foreach (var name in RoleLoops)
        {
            var duration = data.FindAnimation(name)!.Duration;
            // Any difference between the two ends would show as a jump each time the loop
            // restarts.
            AssertSamePose(Puppet.Pose(data, name, 0), Puppet.Pose(data, name, duration), name + " start and end");
        }

        foreach (var name in RoleReactions)
        {
            AssertSamePose(rest, Puppet.Pose(data, name, data.FindAnimation(name)!.Duration), name + " end and rest");
        }
    }

    [Theory]
    [InlineData("hua")]
    [InlineData("aixin")]
    [InlineData("huojian")]
    public void A_gift_has_vanished_when_its_animation_completes(string gift)
    {
        var data = PuppetData.Load(Path.Combine(ContentFolder.Default, "puppets", "liveRoom", "gift", gift, gift + "_SkeletonData.json"));
        var animation = data.FindAnimation("animation")!;
        var end = Puppet.Pose(data, animation, animation.Duration);

        Assert.InRange(animation.Duration, 1.5f, 2.5f);
        for (var s = 0; s < data.Slots.Count; s++)
        {
            // One of three conditions is enough: no attachment (a negative index), an alpha under
            // 1%, or a bone that has travelled out of the frame.
            var gone = end.Attachments[s] < 0 || end.Colors[s].A < 0.01f || OutOfFrame(end, data, s);
            Assert.True(gone, gift + ": slot " + data.Slots[s].Name + " is still showing at the end");
        }
    }

    [Fact]
    public void The_lint_passes_over_the_shipped_puppets()
    {
        var output = new StringWriter();

        var problems = PuppetLint.Run(ContentFolder.Default, output);

        Assert.True(problems == 0, output.ToString());
        // Every puppet file shipped is among those checked.
        var shipped = Directory.GetFiles(Path.Combine(GameHarness.DefaultContentRoot(), "puppets"), "*.json", SearchOption.AllDirectories).Length;
        // A lint that visited nothing would also report zero problems, so the number of files
        // found on disk must appear in its summary.
        Assert.Contains(shipped + " puppets checked, 0 problems", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Looks at the vertical distance only, and at the bone rather than the picture: with a height
    /// of 600, a bone at Y 601 or -601 is out while one at 600 is not.
    /// </summary>
    private static bool OutOfFrame(PuppetPose pose, PuppetData data, int slot) =>
        MathF.Abs(pose.World[data.Slots[slot].BoneIndex].Translation.Y) > data.Size.Y;

    /// <summary>
    /// Both poses must come from the same puppet, since bones and slots are paired by index.
    /// Attachments must match exactly, and of the colours only the alpha is compared.
    /// </summary>
    private static void AssertSamePose(PuppetPose expected, PuppetPose actual, string what)
    {
        for (var i = 0; i < expected.World.Length; i++)
        {
            var a = expected.World[i];
            var b = actual.World[i];
            // M11 to M22 hold rotation and scale and get a tolerance of 0.01; M31 and M32 hold the
            // position in puppet units, where up to 0.6 is accepted.
            var close = MathF.Abs(a.M11 - b.M11) < 0.01f && MathF.Abs(a.M12 - b.M12) < 0.01f && MathF.Abs(a.M21 - b.M21) < 0.01f
                && MathF.Abs(a.M22 - b.M22) < 0.01f && MathF.Abs(a.M31 - b.M31) < 0.6f && MathF.Abs(a.M32 - b.M32) < 0.6f;
            Assert.True(close, what + ": bone " + expected.Data.Bones[i].Name + " differs: " + a + " vs " + b);
        }

        for (var s = 0; s < expected.Attachments.Length; s++)
        {
            Assert.True(expected.Attachments[s] == actual.Attachments[s], what + ": slot " + expected.Data.Slots[s].Name + " shows another attachment");
            Assert.True(MathF.Abs(expected.Colors[s].A - actual.Colors[s].A) < 0.02f, what + ": slot " + expected.Data.Slots[s].Name + " alpha differs");
        }
    }
}
