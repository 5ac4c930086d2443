/*
 * Drives a PuppetView inside a GameHarness world and checks its tracks, completion events, mixing,
 * data swaps and drawing. A typical test hands the view a PuppetFixtures data set, starts
 * animations on numbered tracks and lets the harness advance time. It then reads the pose, the
 * events it counted or the quads of a freshly built draw list. xUnit creates a new instance for
 * each test, so the harness and view made in the constructor never carry state from one test to
 * another. Checks on exact corners or materials wait for the parts to load first, because the
 * parts arrive separately from the puppet data.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Puppets;

public sealed class PuppetViewTests : IDisposable
{
    private readonly GameHarness harness = new();
    private readonly PuppetView view;

    public PuppetViewTests()
    {
        var root = harness.World.AddRoot(new Node("Root"));
        view = root.AddChild("rolePuppet").AddComponent<PuppetView>();
        // With no mix time a new animation takes over at once, so exact poses can be asserted; the
        // blending test sets a mix time of its own.
        view.MixDuration = 0;
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void A_looping_animation_completes_at_the_end_of_every_loop()
    {
        view.SetData(PuppetFixtures.ArmData());
        var entry = view.SetAnimation(0, "short", loop: true)!;
        var times = new List<double>();
        var viewWide = 0;
        // The same loop end is watched on the entry and on the view, since both events must fire
        // for it.
        entry.Complete += _ => times.Add(harness.World.Clock.Time);
        view.Completed += _ => viewWide++;

        // "short" loops every 0.5 s, so 2.1 s covers the ends at 0.5, 1.0, 1.5 and 2.0 and stops
        // before the one at 2.5.
        harness.Wait(2.1);

        Assert.Equal(4, times.Count);
        Assert.Equal(4, viewWide);
        for (var i = 0; i < times.Count; i++)
        {
            // A loop end is noticed on the first frame at or after it, so it may be up to one
            // frame late but not early: for i = 1 the window runs from 1.0 to 1.0 plus FrameStep.
            // The 1e-6 absorbs rounding.
            Assert.InRange(times[i], (0.5 * (i + 1)) - 1e-6, (0.5 * (i + 1)) + GameHarness.FrameStep + 1e-6);
        }

        Assert.Equal("short", view.AnimationName);
    }

    [Fact]
    public void An_animation_played_once_completes_once_and_holds_its_last_pose()
    {
        view.SetData(PuppetFixtures.ArmData());
        var completions = 0;
        view.SetAnimation(0, "short", loop: false)!.Complete += _ => completions++;

        // Four times the length of "short", so a finished entry that kept completing would be
        // counted more than once.
        harness.Wait(2);

        Assert.Equal(1, completions);
        // The finished entry stays current on its track, which is why its name and last pose can
        // still be read.
        Assert.True(view.GetCurrent(0)!.IsComplete);
        Assert.Equal("short", view.AnimationName);
        Assert.Equal(120f, view.Pose!.Local("arm").Rotation, 3);
    }

    [Fact]
    public void A_completion_handler_can_chain_animations_like_the_idle_cycle()
    {
        // Two loops of "short", one of "other", again and again: the live room's idle cycle.
        view.SetData(PuppetFixtures.ArmData());
        var played = new List<string>();
        var count = 0;
        // Handlers belong to one entry, so each restart has to subscribe again to the entry that
        // SetAnimation returns.
        void PlayFirst() => view.SetAnimation(0, "short", true)!.Complete += OnFirst;
        void OnFirst(PuppetTrackEntry e)
        {
            played.Add(e.Name);
            // The old value of count is compared: the first loop end sees 0 and lets "short" go
            // on, the second sees 1, resets the count and switches. The switch happens inside the
            // completion event of the entry being replaced.
            if (count++ == 1)
            {
                count = 0;
                // "other" is started as a loop but ends after one pass, because its first
                // completion calls PlayFirst, which replaces it.
                view.SetAnimation(0, "other", true)!.Complete += e2 =>
                {
                    played.Add(e2.Name);
                    PlayFirst();
                };
            }
        }

        PlayFirst();
        harness.Wait(3.05);

        Assert.Equal(["short", "short", "other", "short", "short", "other"], played);
    }

    [Fact]
    public void Replacing_a_track_drops_the_old_handlers()
    {
        view.SetData(PuppetFixtures.ArmData());
        var old = 0;
        view.SetAnimation(0, "short", true)!.Complete += _ => old++;
        // The swap comes before the first loop end at 0.5 s, so the old handler has not run yet;
        // the 1.5 s wait below then passes several moments at which it would have.
        harness.Wait(0.3);
        view.SetAnimation(0, "move", false);

        harness.Wait(1.5);

        Assert.Equal(0, old);
        Assert.Equal("move", view.AnimationName);
    }

    [Fact]
    public void Swapping_data_reinitialises_the_view()
    {
        view.SetData(PuppetFixtures.ArmData());
        var old = 0;
        view.SetAnimation(0, "short", true)!.Complete += _ => old++;
        // A second track is started so that the swap has to clear more than track 0.
        view.SetAnimation(1, "eased", true);
        harness.Wait(0.2);

        view.SetData(PuppetFixtures.SingleData());
        // Long enough for a surviving "short" track to complete, and for the new puppet's part to
        // load, which is asserted below without a further wait.
        harness.Wait(1);

        Assert.Equal(0, old);
        Assert.Null(view.AnimationName);
        Assert.Null(view.GetCurrent(1));
        Assert.Equal(new BoneLocal(7, 3, 0, 1, 1), view.Pose!.Local("only"));
        Assert.True(view.PartsLoaded);
        var ring = Part("Puppets/autosend/ring.svg");
        // The frame's left edge lies 100 left of the bone at (7, 3) and its top edge 100 above it.
        // Trim offsets grow downwards while the world's Y grows upwards, so Trim.Y is subtracted.
        Near(new Vector2(7 - 100 + ring.Trim.X, 3 + 100 - ring.Trim.Y), Assert.Single(Quads()).P3);
        Assert.NotNull(view.SetAnimation(0, "spin", true));
    }

    [Fact]
    public void Initialising_again_returns_to_the_setup_pose_and_forgets_the_tracks()
    {
        view.SetData(PuppetFixtures.ArmData());
        view.SetAnimation(0, "move", false);
        harness.Wait(1);

        // No frame is stepped before the asserts, so the tracks must be gone and the bones back in
        // their setup pose as soon as this returns.
        view.Initialize();

        Assert.Null(view.AnimationName);
        Assert.Equal(new BoneLocal(10, 0, 90, 1, 1), view.Pose!.Local("arm"));
    }

    /// <summary>
    /// In 2.05 s of world time a scale of 2 gives 4.1 s of track time and so eight ends of the 0.5
    /// s loop; 0.5 gives 1.025 s and two ends; 0 never reaches one.
    /// </summary>
    [Theory]
    [InlineData(2f, 8)]
    [InlineData(0.5f, 2)]
    [InlineData(0f, 0)]
    public void Time_scale_speeds_up_or_stops_the_tracks(float scale, int expected)
    {
        view.SetData(PuppetFixtures.ArmData());
        view.TimeScale = scale;
        var completions = 0;
        view.SetAnimation(0, "short", true)!.Complete += _ => completions++;

        harness.Wait(2.05);

        Assert.Equal(expected, completions);
    }

    [Fact]
    public void Unknown_animations_and_missing_data_are_logged_not_thrown()
    {
        using var log = new LogCapture();
        // Called before SetData on purpose: without a puppet the call returns null and logs, just
        // as an unknown name does further down.
        Assert.Null(view.SetAnimation(0, "idle_01", true));
        view.SetData(PuppetFixtures.ArmData());
        Assert.Null(view.SetAnimation(0, "dance", true));

        Assert.Contains(log.Sink.Errors, l => l.Contains("has no puppet to play \"idle_01\"", StringComparison.Ordinal));
        Assert.Contains(log.Sink.Errors, l => l.Contains("arm.json has no animation \"dance\"", StringComparison.Ordinal));
        // A negative track number is treated differently from a missing name: it throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => view.SetAnimation(-1, "move", true));
    }

    [Fact]
    public void A_second_track_is_layered_over_the_first()
    {
        view.SetData(PuppetFixtures.ArmData());
        view.SetAnimation(0, "move", true);
        view.SetAnimation(1, "eased", true);

        harness.Wait(0.5);

        var pose = view.Pose!;
        // Precision 0 compares whole units, so a small difference in track time does not fail the
        // test.
        Assert.Equal(75f, pose.Local("root").X, 0); // from track 1
        Assert.Equal(135f, pose.Local("arm").Rotation, 0); // from track 0
        Assert.Equal("eased", view.GetAnimationName(1));

        view.ClearTrack(1);
        // The pose is read without stepping a frame, so clearing the track must take its effect on
        // the root bone away at once.
        Assert.Equal(0f, view.Pose!.Local("root").X, 3);
    }

    [Fact]
    public void Replacing_track_zero_blends_from_the_old_pose_over_the_mix_time()
    {
        view.SetData(PuppetFixtures.ArmData());
        view.MixDuration = 0.2f;
        view.SetAnimation(0, "move", true);
        harness.Wait(1);
        var before = view.Pose!.Local("arm").Rotation;

        view.SetAnimation(0, "short", true);
        // At the moment of replacement the mix has not moved yet, so the pose must not jump.
        Assert.Equal(before, view.Pose!.Local("arm").Rotation, 3);

        harness.Wait(0.25);
        // After 0.25 s the 0.2 s mix is over, so the view must match "short" alone, computed
        // independently at the entry's own time.
        Assert.Equal(Puppet.Pose(view.Data!, "short", view.GetCurrent(0)!.Time, loop: true).Local("arm").Rotation, view.Pose!.Local("arm").Rotation, 3);
    }

    [Fact]
    public void Parts_are_drawn_through_the_bone_transforms()
    {
        // The node is moved off the origin so that the corners below also prove that its position
        // is added.
        view.Node.LocalPosition = new Vector3(100, 50, 0);
        view.SetData(PuppetFixtures.ArmData());
        WaitForParts();

        var quads = Quads();
        var heart = Part("Puppets/autosend/heart.svg");
        var face = Part("Puppets/autosend/badge_idle.svg");

        // The heart's pivot (100, 98) of its 200 x 200 frame sits on the root bone at the node's
        // centre; the trimmed picture keeps its place in that frame.
        Assert.Equal(2, quads.Count);
        // Without a real trim the corner checks could not show that the picture keeps its place in
        // the frame.
        Assert.True(heart.Trim.Width < 100, "the heart is trimmed");
        Near(new Vector2(100 - 100 + heart.Trim.X, 50 + 98 - heart.Trim.Y), quads[0].P3);
        Near(new Vector2(100 - 100 + heart.Trim.Right, 50 + 98 - heart.Trim.Top), quads[0].P1);
        // The face rides on the hand at (10, 50), turned 90°: a frame point (x, y) from the pivot goes to (−y, x).
        var corner = new Vector2(face.Trim.X - 100, 100 - face.Trim.Y);
        // For example, a trim starting at (20, 30) gives corner (-80, 70), which the turn maps to
        // (-70, -80); added to the hand at (110, 100) it lands on (40, 20).
        Near(new Vector2(100 + 10 - corner.Y, 50 + 50 + corner.X), quads[1].P3);
        Assert.Equal(0.5f, quads[1].Color.A, 2);
    }

    [Fact]
    public void A_hidden_or_transparent_slot_draws_nothing_and_the_skin_picks_the_part()
    {
        view.SetData(PuppetFixtures.ArmData());
        view.SetAnimation(0, "move", false);
        harness.Wait(1);
        Assert.Single(Quads()); // the face shows nothing after 0.75 s

        // The animation has ended and holds its pose, so a different texture afterwards can come
        // only from the skin.
        var heart = Quads()[0].Texture;
        view.Skin = "night";
        harness.Step();
        Assert.NotSame(heart, Quads()[0].Texture);
    }

    [Fact]
    public void The_material_and_its_float_properties_reach_every_part()
    {
        view.SetData(PuppetFixtures.ArmData());
        // Set before waiting for the parts, so the values must also hold for parts that finish
        // loading later.
        view.SetMaterialFloat("_blurSizeX", 2.5f);
        view.SetMaterialFloat("_blurSizeY", 2.5f);
        WaitForParts();

        Assert.Equal(2.5f, view.GetMaterialFloat("_blurSizeX"));
        Assert.All(Quads(), q => Assert.Same(view.Material, q.Material));
        Assert.Equal(2.5f, Quads()[0].Material!.GetFloat("_blurSizeY"));
    }

    [Fact]
    public void A_copied_template_plays_on_its_own()
    {
        view.SetData(PuppetFixtures.ArmData());
        view.SetAnimation(0, "move", true);
        harness.Step();

        var copy = Node.Instantiate(view.Node, view.Node.Parent).GetComponent<PuppetView>()!;
        // The copy gets no SetData call, so it must have taken the puppet data over from the
        // template.
        copy.SetAnimation(0, "short", false);
        harness.Wait(0.5);

        Assert.Equal("move", view.AnimationName);
        Assert.Equal("short", copy.AnimationName);
        Assert.NotSame(view.Pose, copy.Pose);
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);

    /// <summary>
    /// Load answers through a callback, so the harness is run until the part has arrived.
    /// </summary>
    private PuppetPart Part(string address)
    {
        PuppetPart? part = null;
        harness.Assets.Load<PuppetPart>(address, p => part = p);
        harness.WaitUntil(() => part != null, 2, address);
        return part!;
    }

    private void WaitForParts() => harness.WaitUntil(() => view.PartsLoaded, 2, "the parts");

    /// <summary>
    /// Builds a new draw list on each call and keeps its order, so tests can pick parts by index:
    /// the heart is 0 and the face 1.
    /// </summary>
    private List<DrawCommand> Quads() => harness.BuildDrawList().Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToList();
}
