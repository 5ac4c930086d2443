using System.Globalization;
using System.Numerics;
using LoveStream.Engine.Input;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Automation;

/// <summary>
/// Plays an automation script against a world, one frame at a time: the loop calls
/// <see cref="BeforeFrame"/> before every frame step, headless or in a window alike. A failing line
/// stops the script with its line number.
/// </summary>
public sealed class AutomationRunner
{
    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly World world;
    private readonly Action<string> screenshot;
    private readonly Queue<Action> followUps = new();
    private int next;
    private double waitUntil = double.NegativeInfinity;
    private (ScriptCommand Command, double Deadline)? poll;

    /// <summary>Game seconds a wait, or a tap on a target that is not ready yet, lasts before the line fails.</summary>
    public const double DefaultTimeout = 5;

    /// <summary>Creates a runner; <paramref name="screenshot"/> writes the current frame to a file.</summary>
    public AutomationRunner(IReadOnlyList<ScriptCommand> commands, World world, Action<string> screenshot)
    {
        this.commands = commands;
        this.world = world;
        this.screenshot = screenshot;
    }

    /// <summary>True once the script ended, quit or failed.</summary>
    public bool Finished { get; private set; }

    /// <summary>0 when the script ran to its end or quit, 1 when a line failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>
    /// True while the script waits for something to appear. Headless hosts then pace their frames
    /// to real time, so files and replies that take real time can arrive within the timeout.
    /// </summary>
    public bool IsPolling => poll != null;

    /// <summary>Why the script failed ("line 3: ..."), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Runs the commands due before the next frame, stopping at the first that needs frames to pass.</summary>
    public void BeforeFrame()
    {
        if (Finished)
        {
            return;
        }

        if (followUps.Count > 0)
        {
            followUps.Dequeue()();
            return;
        }

        if (world.Clock.Time < waitUntil)
        {
            return;
        }

        if (poll is { } waiting)
        {
            if (!PollDone(waiting.Command))
            {
                if (world.Clock.Time > waiting.Deadline)
                {
                    Fail(waiting.Command, "timed out waiting for " + waiting.Command.Args[0] + PollGoal(waiting.Command));
                }

                return;
            }

            poll = null;
            if (IsTap(waiting.Command))
            {
                // Ready now: the tap goes through, and the next line waits a frame as after any tap.
                try
                {
                    Execute(waiting.Command);
                }
                catch (AutomationException ex)
                {
                    Fail(waiting.Command, ex.Message);
                }

                return;
            }
        }

        while (!Finished && next < commands.Count)
        {
            var command = commands[next++];
            try
            {
                if (Execute(command))
                {
                    return;
                }
            }
            catch (AutomationException ex)
            {
                Fail(command, ex.Message);
                return;
            }
        }

        if (next >= commands.Count && followUps.Count == 0)
        {
            Finished = true;
        }
    }

    // Returns true when the command needs at least one frame before the next one runs.
    private bool Execute(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "wait":
                waitUntil = world.Clock.Time + Number(c, 0) - 1e-6;
                return true;
            case "wait-until-visible":
                poll = (c, world.Clock.Time + (c.Args.Count > 1 ? Number(c, 1) : DefaultTimeout));
                return true;
            case "wait-until-text":
                Arg(c, 1);
                poll = (c, world.Clock.Time + (c.Args.Count > 2 ? Number(c, 2) : DefaultTimeout));
                return true;
            case "tap" when NotReady(Resolve(c, 0)) != null:
            case "type" when NotReady(Resolve(c, 0)) != null:
                // A tap the target would ignore must not pass as done: wait for it, then tap.
                poll = (c, world.Clock.Time + DefaultTimeout);
                return true;
            case "tap":
                Tap(Resolve(c, 0), c.Args[0]);
                return true;
            case "type":
                Arg(c, 1);
                var field = Resolve(c, 0);
                Tap(field, c.Args[0]);
                followUps.Enqueue(() => world.Input.FeedText(c.Args[1]));
                return true;
            case "key":
                if (!Enum.TryParse<Key>(Arg(c, 0), true, out var key))
                {
                    throw new AutomationException("unknown key " + c.Args[0]);
                }

                world.Input.FeedKey(key, true);
                followUps.Enqueue(() => world.Input.FeedKey(key, false));
                return true;
            case "drag":
                Drag(Resolve(c, 0), new Vector2(Number(c, 1), Number(c, 2)));
                return true;
            case "expect-text":
                var node = Resolve(c, 0);
                var expected = Arg(c, 1);
                var actual = TextOf(node) ?? throw new AutomationException(c.Args[0] + " shows no text");
                if (actual != expected)
                {
                    throw new AutomationException(c.Args[0] + " shows \"" + actual + "\", expected \"" + expected + "\"");
                }

                return false;
            case "expect-visible":
                Resolve(c, 0);
                return false;
            case "expect-hidden":
                var hidden = world.FindNode(Arg(c, 0));
                if (hidden is { ActiveInHierarchy: true })
                {
                    throw new AutomationException(c.Args[0] + " is visible");
                }

                return false;
            case "screenshot":
                // The next command waits a frame, so a window host can draw what the script saw.
                screenshot(Arg(c, 0));
                return true;
            case "load-scene":
                var scene = Arg(c, 0);
                if (!world.HasScene(scene))
                {
                    throw new AutomationException("unknown scene " + scene);
                }

                _ = world.LoadSceneAsync(scene);
                return true;
            case "log":
                // A mark in the log, for tools that watch a scripted session from outside (bench/memory).
                Diagnostics.Log.Info("script: " + string.Join(' ', c.Args));
                return false;
            case "quit":
                Finished = true;
                return true;
            default:
                throw new AutomationException("unknown command " + c.Verb);
        }
    }

    private bool PollDone(ScriptCommand c)
    {
        var node = world.FindNode(c.Args[0]);
        if (node == null || !node.ActiveInHierarchy)
        {
            // A tap's target that went away is the tap's failure, reported when it runs.
            return IsTap(c);
        }

        if (IsTap(c))
        {
            return NotReady(node) == null;
        }

        return c.Verb != "wait-until-text" || TextOf(node) == c.Args[1];
    }

    private static bool IsTap(ScriptCommand c) => c.Verb is "tap" or "type";

    private string PollGoal(ScriptCommand c)
    {
        if (IsTap(c))
        {
            var node = world.FindNode(c.Args[0]);
            return " to be ready: " + (node == null ? "it went away" : NotReady(node) ?? "it became ready too late");
        }

        return c.Verb == "wait-until-text" ? " to show \"" + c.Args[1] + "\"" : " to be visible";
    }

    /// <summary>
    /// Why a tap on the node would do nothing yet (a button that is not interactable, a screen around
    /// it that is not ready), or null when it would work.
    /// </summary>
    public static string? NotReady(Node node)
    {
        if (node.GetComponent<Selectable>() is { Interactable: false })
        {
            return node.Name + " is not interactable";
        }

        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is IReadiness { IsReady: false } && c.IsActiveAndEnabled)
                {
                    return c.GetType().Name + " is not ready";
                }
            }
        }

        return null;
    }

    /// <summary>The text a node shows: its own text widget's, or the first one below it.</summary>
    public static string? TextOf(Node node)
    {
        var own = node.Components.OfType<ITextContent>().FirstOrDefault();
        if (own != null)
        {
            return own.Text;
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy && TextOf(child) is { } text)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>Taps a node's centre through the pointer path, as a player would; throws when something covers it.</summary>
    public static void TapNode(World world, Node node, string path)
    {
        var centre = new Vector2(node.WorldPosition.X, node.WorldPosition.Y);
        var hit = world.Raycast(centre);
        if (hit == null || !hit.IsDescendantOf(node))
        {
            throw new AutomationException(path + " cannot be tapped: " + (hit == null ? "nothing there takes a tap" : "covered by " + hit.Path));
        }

        world.Input.FeedPointer(PointerEventKind.Down, centre);
        world.Input.FeedPointer(PointerEventKind.Up, centre);
    }

    private void Tap(Node node, string path) => TapNode(world, node, path);

    private void Drag(Node node, Vector2 by)
    {
        var start = new Vector2(node.WorldPosition.X, node.WorldPosition.Y);
        world.Input.FeedPointer(PointerEventKind.Down, start);
        const int steps = 6;
        for (var i = 1; i <= steps; i++)
        {
            var p = start + (by * i / steps);
            followUps.Enqueue(() => world.Input.FeedPointer(PointerEventKind.Move, p));
        }

        followUps.Enqueue(() => world.Input.FeedPointer(PointerEventKind.Up, start + by));
    }

    private Node Resolve(ScriptCommand c, int index)
    {
        var path = Arg(c, index);
        var node = world.FindNode(path) ?? world.FindNode(path, includeInactive: true) ?? throw new AutomationException(path + " not found");
        if (!node.ActiveInHierarchy)
        {
            throw new AutomationException(path + " is hidden");
        }

        return node;
    }

    private static string Arg(ScriptCommand c, int index) =>
        index < c.Args.Count ? c.Args[index] : throw new AutomationException(c.Verb + " needs " + (index + 1) + " argument(s)");

    private static float Number(ScriptCommand c, int index) =>
        float.TryParse(Arg(c, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new AutomationException("not a number: " + c.Args[index]);

    private void Fail(ScriptCommand c, string message)
    {
        Failure = "line " + c.Line + ": " + message;
        ExitCode = 1;
        Finished = true;
    }
}
