/*
 * Follows the hall's cat through its cycle: it walks right, rests, turns and walks back, watches
 * the tank and turns again, and it jumps when tapped. The tests step frames by hand and read the
 * move state, the animation name and the node's position. The constructor resets the data and
 * event singletons before it builds the hall, then waits for the skeleton and puts the cat back at
 * its start. Walking advances by a fixed distance per frame while rests are timed in seconds, so
 * both the number and the length of frames matter.
 */
using System.Numerics;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

/// <summary>The hall's cat, stepped frame by frame on a hall with nobody logged in.</summary>
public sealed class HallCatTests : GameTestWorld
{
    private readonly CapturingLogSink log = new();

    public HallCatTests()
    {
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        DataManager.Instance.first_login = false;
        World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        var canvas = AddScreen("Canvas");
        canvas.AddComponent<GameManager>();
        Hall = UIPanel.Create(canvas);
        Log.AddSink(log);
        Harness.WaitUntil(() => Hall.maoSkel?.Data != null, 2, "the cat's skeleton");

        // Back to the start position, so the first step below is the cat's first.
        Hall.initMaoPos();
    }

    private UIPanel Hall { get; }

    private Node Cat => Hall.maoSkel!.Node;

    private float X => Cat.LocalPosition.X;

    private string? Animation => Hall.maoSkel!.AnimationName;

    public override void Dispose()
    {
        Log.RemoveSink(log);
        base.Dispose();
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
    }

    // Steps until the cat has stopped at the right end; returns the frames it walked.
    private int WalkToRightEnd(float frame = 1 / 60f)
    {
        var frames = 0;
        // The cat must already be in the walk state, or this returns 0 at once. The limit of 2000
        // frames turns a cat that never stops into a failure instead of an endless loop.
        while (Hall.MaoMoveState == "walk")
        {
            Harness.Step(frame);
            frames++;
            Assert.True(frames < 2000, "the cat never reached the right end");
        }

        return frames;
    }

    private void StepSeconds(double seconds)
    {
        // Rounds to whole frames at 60 a second: 15.8 s become 948 steps.
        for (var i = 0; i < Math.Round(seconds * 60); i++)
        {
            Harness.Step();
        }
    }

    [Fact]
    public void It_starts_at_the_left_end_and_walks_right_at_once()
    {
        Assert.Equal(new Vector3(-240, 120, 0), Cat.LocalPosition);
        Harness.Step();
        Assert.Equal("walk", Hall.MaoMoveState);
        Assert.Equal("L_walk", Animation);
        Assert.True(X > -240);
        Assert.Equal(120, Cat.LocalPosition.Y);
    }

    [Fact]
    public void A_walk_end_to_end_takes_400_frames_then_it_rests_changes_expression_and_turns()
    {
        Harness.Step();
        var startX = X;
        // The 1 is the step taken above. The way from -240 to -80 is 160 units at 0.4 a frame,
        // which makes 400 frames; the range leaves room for float rounding.
        var frames = 1 + WalkToRightEnd();
        Assert.InRange(frames, 400, 402);
        Assert.Equal("L_idle", Animation);
        var restX = X;
        Assert.True(restX >= -80 && startX < -239, "walked from " + startX + " to " + restX);

        // The expression changes after 16 s of rest, so the checks at 15.8 and 16.2 s lie on
        // either side of it. The further 3.9 s below make 20.1 s, just past the turn.
        StepSeconds(15.8);
        Assert.Equal("L_idle", Animation);
        StepSeconds(0.4);
        Assert.Equal("L_idle01", Animation);
        Assert.Equal("idle01", Hall.MaoMoveState);
        Assert.Equal(restX, X);

        StepSeconds(3.9);
        Assert.Equal("walk", Hall.MaoMoveState);
        // A negative x scale mirrors the cat to face left. The R_ animations go with this
        // direction and the L_ ones with facing right.
        Assert.Equal(new Vector3(-0.2f, 0.2f, 0), Cat.LocalScale);
        Harness.Step();
        Assert.Equal("R_walk", Animation);
        Assert.True(X < restX);
    }

    [Fact]
    public void At_the_left_end_it_watches_the_tank_for_20_seconds_then_turns_right_with_fresh_timers()
    {
        WalkToRightEnd();
        // Just past the 20 s rest, so the cat is walking left when the loop starts. If it were
        // still resting, the loop would end at once and the state check after it would fail.
        StepSeconds(20.1);
        var frames = 0;
        while (Hall.MaoMoveState == "walk")
        {
            Harness.Step();
            frames++;
            Assert.True(frames < 2000, "the cat never reached the left end");
        }

        Assert.Equal("kanyugang", Hall.MaoMoveState);
        Assert.Equal("R_kanyugang", Animation);
        // Checks at 19.9 and 20.1 s enclose the end of the 20 s watch.
        StepSeconds(19.9);
        Assert.Equal("R_kanyugang", Animation);
        StepSeconds(0.2);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0), Cat.LocalScale);
        Assert.Equal("L_walk", Animation);

        // The second visit of the right end runs the same 16 s and 20 s again.
        WalkToRightEnd();
        // A timer left over from the first visit would bring the change before 15.9 s.
        StepSeconds(15.9);
        Assert.Equal("L_idle", Animation);
        StepSeconds(0.2);
        Assert.Equal("L_idle01", Animation);
    }

    [Fact]
    public void At_30_frames_a_second_it_walks_half_as_far_in_the_same_time()
    {
        for (var i = 0; i < 60; i++)
        {
            Harness.Step(1 / 60f);
        }

        // Distance from the start at -240. Both runs last one second, but each frame moves the cat
        // 0.4 whatever its length: 60 frames give 24 units and 30 frames give 12.
        var fast = X - -240;
        Hall.initMaoPos();
        for (var i = 0; i < 30; i++)
        {
            Harness.Step(1 / 30f);
        }

        var slow = X - -240;
        Assert.Equal(24, fast, 3);
        Assert.Equal(12, slow, 3);
    }

    [Fact]
    public void A_tap_while_walking_jumps_in_place_ignores_taps_meanwhile_and_walks_on()
    {
        StepSeconds(1);
        Harness.Tap("//OnClickMao");
        // The entry itself is kept, because a jump started anew would have the same name; only the
        // same object shows that the first one is still running.
        var jump = Hall.maoSkel!.GetCurrent(0);
        Assert.Equal("L_jump", jump?.Name);
        Assert.False(jump!.Loop);
        var x = X;
        StepSeconds(0.2);
        Harness.Tap("//OnClickMao");
        Assert.Same(jump, Hall.maoSkel.GetCurrent(0));
        // One line for two taps: the second is ignored before anything is logged.
        Assert.Single(log.Lines, l => l.Message.Contains("点猫", StringComparison.Ordinal));
        Assert.Equal(x, X);

        Harness.WaitUntil(() => Hall.MaoMoveState == "walk", 2, "the jump to end");
        Assert.Contains(log.Lines, l => l.Message.Contains("动画播放完毕walk", StringComparison.Ordinal));
        Harness.Step();
        Assert.Equal("L_walk", Animation);
        Assert.True(X > x);
    }

    [Fact]
    public void A_jump_while_resting_at_the_right_end_returns_to_the_resting_loop()
    {
        WalkToRightEnd();
        // Well within the 16 s before the expression changes, so the loop to come back to is
        // L_idle and not L_idle01.
        StepSeconds(2);
        Harness.Tap("//OnClickMao");
        Assert.Equal("L_jump", Animation);
        Assert.Equal("jump", Hall.MaoMoveState);
        Harness.WaitUntil(() => Hall.MaoMoveState != "jump", 2, "the jump to end");
        Harness.Step();
        Assert.Equal("L_idle", Animation);
        Assert.True(Hall.maoSkel!.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void Facing_left_a_tap_plays_the_mirrored_jump()
    {
        WalkToRightEnd();
        StepSeconds(20.1);
        // The wait above passes the turn at 20 s. One more second takes the cat about 24 of the
        // 160 units back, so it is still walking left when tapped.
        StepSeconds(1);
        Harness.Tap("//OnClickMao");
        Assert.Equal("R_jump", Animation);
    }
}
