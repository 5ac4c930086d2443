/*
 * Drives engine components through their lifecycle in a headless world and checks the exact order
 * of the callbacks. Each test gets a fresh harness and root from NewWorld, attaches one of the
 * private probe components and advances frames with h.Step(). Recorder turns callbacks into words
 * in a list, Ticker counts the turns of an endless coroutine, and Failing throws from Update.
 * Several assertions compare the whole list, so an extra, missing or reordered callback fails
 * them.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ui;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("created");

        protected override void OnEnable() => Calls.Add("shown");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("step");

        protected override void OnDisable() => Calls.Add("hidden");

        protected override void OnDestroy() => Calls.Add("destroyed");
    }

    private static (GameHarness Harness, Node Root) NewWorld()
    {
        var harness = new GameHarness();
        var root = harness.World.AddRoot(new Node("Root"));
        return (harness, root);
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_steps_only_while_shown()
    {
        var (h, root) = NewWorld();
        var node = root.AddChild("Panel");
        var rec = node.AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent because the node is already active; Start
        // waits for the first frame.
        Assert.Equal(["created", "shown"], rec.Calls);

        h.Step();
        h.Step();
        // The first frame runs Start and then Update, the second only Update, so two frames give
        // one "start" and two "step" entries.
        Assert.Equal(["created", "shown", "start", "step", "step"], rec.Calls);

        node.SetActive(false);
        h.Step();
        node.SetActive(true);
        h.Step();
        // The frame spent hidden adds no "step". Showing the node again repeats "shown" but
        // neither "created" nor "start", which happen once per component.
        Assert.Equal(["created", "shown", "start", "step", "step", "hidden", "shown", "step"], rec.Calls);
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        public void Run() => StartCoroutine(Count());

        private System.Collections.IEnumerator Count()
        {
            // The loop has no exit of its own, so the count can only stop rising when the engine
            // drops the coroutine.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_node_or_its_scene_root_stops_the_sequences_its_components_started(bool destroyTheRoot)
    {
        var (h, root) = NewWorld();
        var ticker = root.AddChild("Panel").AddChild("Counter").AddComponent<Ticker>();
        ticker.Run();
        h.Step();
        var ticks = ticker.Ticks;

        (destroyTheRoot ? root : ticker.Node).Destroy();
        h.Step();
        h.Step();
        Assert.Equal(0, h.World.Sequences.Count);
        // Destruction takes effect at the end of a frame, so one more turn is allowed: with 2
        // ticks before Destroy, 2 or 3 pass, while 4 would mean that the coroutine outlived its
        // node.
        Assert.InRange(ticker.Ticks, ticks, ticks + 1);
    }

    [Fact]
    public void A_component_on_a_hidden_node_is_created_only_when_first_shown()
    {
        var (h, root) = NewWorld();
        var node = root.AddChild("Hidden");
        node.SetActive(false);
        var rec = node.AddComponent<Recorder>();
        h.Step();
        // Unlike on an active node, AddComponent here runs no callback at all, and a frame does
        // not make up for it.
        Assert.Empty(rec.Calls);

        node.SetActive(true);
        h.Step();
        Assert.Equal(["created", "shown", "start", "step"], rec.Calls);
    }

    [Fact]
    public void Hiding_a_parent_hides_the_children_and_destroy_takes_effect_at_the_end_of_the_frame()
    {
        var (h, root) = NewWorld();
        var parent = root.AddChild("Parent");
        var child = parent.AddChild("Child");
        var rec = child.AddComponent<Recorder>();
        h.Step();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // No frame passes between SetActive and this check: hiding the parent reaches the child's
        // component within the call.
        Assert.Equal("hidden", rec.Calls[^1]);
        parent.SetActive(true);

        parent.Destroy();
        // Destroy only schedules the removal, so the node is still among its parent's children
        // until the step below.
        Assert.Same(parent, root.Children[0]);
        h.Step();
        Assert.Empty(root.Children);
        // The parent was shown again before Destroy, so the component is enabled and gets one more
        // OnDisable ahead of OnDestroy.
        Assert.Equal(["hidden", "destroyed"], rec.Calls[^2..]);
        Assert.True(rec.IsDestroyed);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_still_step()
    {
        var (h, root) = NewWorld();
        root.AddChild("Bad").AddComponent(new Failing());
        var rec = root.AddChild("Good").AddComponent<Recorder>();
        var log = new CapturingLogSink();
        Log.AddSink(log);
        try
        {
            h.Step();
        }
        finally
        {
            // The sink list is static; a sink left behind would go on collecting lines from later
            // tests.
            Log.RemoveSink(log);
        }

        Assert.Contains("step", rec.Calls);
        Assert.Contains(log.Errors, e => e.Contains("Failing.Update failed", StringComparison.Ordinal));
    }

    [Fact]
    public void An_owned_subscription_outlives_hiding_and_ends_once_with_its_owner_and_not_with_a_copy()
    {
        var (h, root) = NewWorld();
        var node = root.AddChild("Screen");
        var rec = node.AddComponent<Recorder>();
        var ended = 0;
        rec.Own(new Subscription(() => ended++));

        node.SetActive(false);
        h.Step();
        Assert.Equal(0, ended);

        // A copy of the node must not end the original's registration when it goes.
        node.SetActive(true);
        var copy = Node.Instantiate(node, root);
        copy.Destroy();
        h.Step();
        // The copy was made and destroyed while the original lived on. Had the copy taken over the
        // subscription, the count would be 1 here.
        Assert.Equal(0, ended);

        node.Destroy();
        h.Step();
        Assert.Equal(1, ended);
        Assert.Equal("destroyed", rec.Calls[^1]);

        var late = new Subscription(() => ended++);
        // The owner is already destroyed, so Own ends the subscription at once instead of keeping
        // it, which takes the count from 1 to 2.
        rec.Own(late);
        Assert.True(late.IsEnded);
        Assert.Equal(2, ended);
    }

    private sealed class Failing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
