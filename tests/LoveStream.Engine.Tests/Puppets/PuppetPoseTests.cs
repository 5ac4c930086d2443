/*
 * Checks poses of the arm puppet in PuppetFixtures against values worked out by hand. Puppet.Pose
 * takes the data, an animation name and a time, while constructing a PuppetPose directly gives the
 * setup pose. Local values show how keys combine with the setup, world positions show how bones
 * chain to their parents, and the last tests try Curve on its own. The tests share one parsed
 * puppet, so posing must not change it.
 */
using System.Numerics;
using LoveStream.Engine.Puppets;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class PuppetPoseTests
{
    private static readonly PuppetData Data = PuppetFixtures.ArmData();

    /// <summary>
    /// Compares by distance, since turning by 90 or 180 degrees leaves small float errors in sine
    /// and cosine.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);

    [Fact]
    public void The_setup_pose_composes_parents_before_children()
    {
        var pose = new PuppetPose(Data);

        Near(new Vector2(10, 0), pose.WorldPosition("arm"));
        Near(new Vector2(10, 50), pose.WorldPosition("hand"));
        Assert.Equal("open", pose.AttachmentName("face"));
        Assert.Equal(0.5f, pose.Color("face").A, 2);
    }

    /// <summary>
    /// The keys run from 0 to 90 over one second on top of the setup's 90, so 0.5 s gives 90 + 45 =
    /// 135.
    /// </summary>
    [Theory]
    [InlineData(0.0, 90.0)]
    [InlineData(0.5, 135.0)]
    [InlineData(1.0, 180.0)]
    [InlineData(1.7, 180.0)] // after the last key its value holds
    public void Rotation_is_added_to_the_setup_and_interpolated_linearly(double time, double expected) =>
        Assert.Equal((float)expected, Puppet.Pose(Data, "move", time).Local("arm").Rotation, 3);

    /// <summary>
    /// Keys are offsets from the setup position (10, 0). The first adds nothing right up to 0.5 s;
    /// then (20, -10) applies at once, giving (30, -10), and holds after the last key.
    /// </summary>
    [Theory]
    [InlineData(0.49, 10.0, 0.0)]
    [InlineData(0.5, 30.0, -10.0)]
    [InlineData(1.5, 30.0, -10.0)]
    public void A_stepped_key_holds_until_the_next_one(double time, double x, double y)
    {
        var arm = Puppet.Pose(Data, "move", time).Local("arm");

        Assert.Equal((float)x, arm.X, 3);
        Assert.Equal((float)y, arm.Y, 3);
    }

    /// <summary>
    /// Scale goes from (1, 1) to (3, 2) over 2 s. At half time a quarter of the way is done: 1 + 2
    /// × 0.25 = 1.5 and 1 + 1 × 0.25 = 1.25.
    /// </summary>
    [Theory]
    [InlineData("move", 1.0, 1.5, 1.25)] // ease-in: (1/2)² of the way
    [InlineData("move", 2.0, 3.0, 2.0)]
    public void Scale_multiplies_the_setup_with_eased_keys(string animation, double time, double sx, double sy)
    {
        var hand = Puppet.Pose(Data, animation, time).Local("hand");

        Assert.Equal((float)sx, hand.ScaleX, 3);
        Assert.Equal((float)sy, hand.ScaleY, 3);
    }

    /// <summary>
    /// A curve shapes the stretch that starts at its own key: "out" covers 0 to 1 s, and "inOut"
    /// covers 1 to 2 s, where x falls from 100 back to 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, 75.0)] // ease-out: 1 − (1/2)²
    [InlineData(1.0, 100.0)]
    [InlineData(1.5, 50.0)] // ease-in-out: half way at half time
    [InlineData(1.25, 85.355)] // (1 + cos(π/4)) / 2 of 100
    public void Easing_shapes_the_way_between_keys(double time, double x) =>
        Assert.Equal((float)x, Puppet.Pose(Data, "eased", time).Local("root").X, 2);

    [Fact]
    public void A_bezier_curve_follows_its_control_points()
    {
        // (0.25, 0.1, 0.25, 1) is the common "ease" curve: 80.24 % of the way at half time.
        Assert.Equal(8.024f, Puppet.Pose(Data, "eased", 0.5).Local("root").Rotation, 2);
        Assert.Equal(0f, Puppet.Pose(Data, "eased", 0).Local("root").Rotation, 3);
    }

    /// <summary>
    /// Before the first key at 0.25 s the setup's attachment still shows, and a key with a null
    /// name hides the slot.
    /// </summary>
    [Theory]
    [InlineData(0.1, "open")]
    [InlineData(0.25, "shut")]
    [InlineData(0.7, "shut")]
    [InlineData(0.75, null)]
    public void Attachment_switches_are_stepped(double time, string? expected) =>
        Assert.Equal(expected, Puppet.Pose(Data, "move", time).AttachmentName("face"));

    /// <summary>
    /// Multiplying by the setup alpha of about 0.5 would give 0.125 here, so 0.25 shows that the
    /// key replaces it.
    /// </summary>
    [Fact]
    public void An_alpha_timeline_replaces_the_setup_alpha() =>
        Assert.Equal(0.25f, Puppet.Pose(Data, "move", 0.25).Color("face").A, 3);

    [Fact]
    public void Child_bones_follow_their_animated_parents()
    {
        // At 1 s the arm is at (30, −10) and turned 180°, so the hand, 50 along it and scaled, is 50 to its left.
        var pose = Puppet.Pose(Data, "move", 1.0);

        Near(new Vector2(30, -10), pose.WorldPosition("arm"));
        Near(new Vector2(-20, -10), pose.WorldPosition("hand"));
        // TransformNormal leaves out the translation, so this is the hand's x axis alone: scaled
        // by 1.5 and turned to point left.
        var handX = Vector2.TransformNormal(Vector2.UnitX, pose.WorldMatrix("hand"));
        Near(new Vector2(-1.5f, 0), handX);
    }

    /// <summary>
    /// "move" lasts 2 s, so a loop takes 2.5 to 0.5 and 4.0 to exactly 0, while without a loop 2.5
    /// holds at 2. A negative time gives the start even in a loop; it does not wrap round to 1.
    /// </summary>
    [Theory]
    [InlineData(2.5, true, 0.5)]
    [InlineData(4.0, true, 0.0)]
    [InlineData(2.5, false, 2.0)]
    [InlineData(-1.0, true, 0.0)]
    public void Time_wraps_for_a_loop_and_holds_at_the_end_otherwise(double time, bool loop, double local)
    {
        var expected = Puppet.Pose(Data, "move", local);
        var actual = Puppet.Pose(Data, "move", time, loop);

        Assert.Equal(expected.Local("arm"), actual.Local("arm"));
        Assert.Equal(expected.Local("hand"), actual.Local("hand"));
    }

    [Fact]
    public void Posing_is_a_pure_function_of_time()
    {
        var first = Puppet.Pose(Data, "move", 0.8);
        // Poses another animation in between, so that any state carried over through the shared
        // data would show up in the third pose.
        Puppet.Pose(Data, "eased", 1.3);
        var again = Puppet.Pose(Data, "move", 0.8);

        Assert.Equal(first.World.ToArray(), again.World.ToArray());
        Assert.Throws<ArgumentException>(() => Puppet.Pose(Data, "missing", 0));
    }

    [Theory]
    [InlineData(CurveKind.Linear, 0.3, 0.3)]
    [InlineData(CurveKind.Stepped, 0.99, 0.0)]
    [InlineData(CurveKind.EaseIn, 0.3, 0.09)]
    [InlineData(CurveKind.EaseOut, 0.3, 0.51)]
    [InlineData(CurveKind.EaseInOut, 0.5, 0.5)]
    [InlineData(CurveKind.EaseInOut, 1.5, 1.0)] // fractions are clamped
    public void Curves_map_time_fractions(CurveKind kind, double t, double expected) =>
        Assert.Equal((float)expected, new Curve(kind).Apply((float)t), 4);

    /// <summary>
    /// The first control point's y of 1.56 pulls the curve above 1, so the result must not be
    /// clamped, yet both ends stay fixed at 0 and 1.
    /// </summary>
    [Fact]
    public void A_bezier_with_overshoot_goes_past_the_target_and_returns()
    {
        var back = new Curve(CurveKind.Bezier, 0.34f, 1.56f, 0.64f, 1f);

        Assert.True(back.Apply(0.7f) > 1f);
        Assert.Equal(1f, back.Apply(1f), 4);
        Assert.Equal(0f, back.Apply(0f), 4);
    }
}
