using LoveStream.Engine.Assets;
using LoveStream.Engine.Audio;
using LoveStream.Engine.Host;
using LoveStream.Engine.Input;
using LoveStream.Engine.Net;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Automation;

/// <summary>
/// A headless game for tests: a world on a manual clock stepped at a fixed 60 Hz, a wall clock
/// that advances with it, deterministic asset loads, and the same tap / type / read calls the
/// automation scripts use.
/// </summary>
public sealed class GameHarness : IDisposable
{
    /// <summary>The fixed frame step, seconds.</summary>
    public const float FrameStep = 1f / 60f;

    private readonly SkiaRenderer renderer = new();
    private readonly DrawList drawList = new();

    /// <summary>Creates a harness; content defaults to the content folder next to the test binaries.</summary>
    public GameHarness(string? contentRoot = null, DateTime? wallClockStart = null)
    {
        WallClock = new ManualWallClock(wallClockStart ?? new DateTime(2026, 12, 23, 20, 0, 0, DateTimeKind.Local));
        World = new World(new ManualFrameClock(), WallClock);
        Assets = new AssetLoader(contentRoot ?? ContentFolder.Default, World.Dispatcher) { Synchronous = true };
        World.SetService(Assets);
        PuppetAssets.Register(Assets);
        Text = new TextService(Assets.ContentRoot);
        World.SetService(Text);
        World.SetService<IAudioDevice>(Audio);
        World.SetService<IHttpPoster>(Poster);
        HostServices.InstallRecording(World);
    }

    /// <summary>The network: records every request; the test answers them.</summary>
    public RecordingHttpPoster Poster { get; } = new();

    /// <summary>What the game asked to play.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    /// <summary>Fonts and glyph atlas of the world.</summary>
    public TextService Text { get; }

    /// <summary>The world under test.</summary>
    public World World { get; }

    /// <summary>The wall clock, moved along with every frame.</summary>
    public ManualWallClock WallClock { get; }

    /// <summary>The asset loader registered in the world.</summary>
    public AssetLoader Assets { get; }

    /// <summary>The content folder next to the running binaries.</summary>
    public static string DefaultContentRoot() => ContentFolder.Default;

    /// <summary>Runs one frame of <paramref name="delta"/> seconds (wall clock included).</summary>
    public void Step(float delta = FrameStep)
    {
        WallClock.Advance(delta);
        World.Step(delta);
    }

    /// <summary>Runs frames at the fixed step until <paramref name="seconds"/> of game time passed.</summary>
    public void Wait(double seconds)
    {
        var end = World.Clock.Time + seconds - 1e-6;
        while (World.Clock.Time < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds; throws <see cref="TimeoutException"/> after <paramref name="timeoutSeconds"/>.</summary>
    public void WaitUntil(Func<bool> condition, double timeoutSeconds = 5, string what = "condition")
    {
        var end = World.Clock.Time + timeoutSeconds;
        while (!condition())
        {
            if (World.Clock.Time > end)
            {
                throw new TimeoutException("timed out after " + timeoutSeconds + " s waiting for " + what);
            }

            Step();
        }
    }

    /// <summary>Finds a node by automation path; throws when missing.</summary>
    public Node Find(string path) => World.FindNode(path) ?? World.FindNode(path, includeInactive: true) ?? throw new AutomationException(path + " not found");

    /// <summary>True when the node exists and is shown.</summary>
    public bool IsVisible(string path) => World.FindNode(path) is { ActiveInHierarchy: true };

    /// <summary>Taps a node as a player would and runs the frame that handles it.</summary>
    public void Tap(string path)
    {
        var node = Find(path);
        if (!node.ActiveInHierarchy)
        {
            throw new AutomationException(path + " is hidden");
        }

        AutomationRunner.TapNode(World, node, path);
        Step();
    }

    /// <summary>Taps an input field and types text into it.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        World.Input.FeedText(text);
        Step();
    }

    /// <summary>Presses and releases a key.</summary>
    public void PressKey(Key key)
    {
        World.Input.FeedKey(key, true);
        Step();
        World.Input.FeedKey(key, false);
        Step();
    }

    /// <summary>The text a node shows; throws when it shows none.</summary>
    public string TextOf(string path) => AutomationRunner.TextOf(Find(path)) ?? throw new AutomationException(path + " shows no text");

    /// <summary>Plays an automation script to its end (or <paramref name="timeoutSeconds"/> of game time) and returns the runner.</summary>
    public AutomationRunner RunScript(string script, double timeoutSeconds = 600)
    {
        var runner = new AutomationRunner(AutomationScript.Parse(script), World, Screenshot);
        var end = World.Clock.Time + timeoutSeconds;
        while (!runner.Finished && World.Clock.Time < end)
        {
            runner.BeforeFrame();
            Step();
            if (runner.IsPolling)
            {
#pragma warning disable RS0030 // a polling wait paces to real time so files and replies can arrive
                Thread.Sleep(1);
#pragma warning restore RS0030
            }
        }

        return runner;
    }

    /// <summary>Writes the current frame as a PNG of the given size.</summary>
    public void Screenshot(string path) => Screenshot(path, 750, 1334);

    /// <summary>Writes the current frame as a PNG of the given size.</summary>
    public void Screenshot(string path, int width, int height)
    {
        World.PixelScale = CanvasFit.For(width, height).Scale;
        World.BuildDrawList(drawList);
        renderer.SavePng(drawList, width, height, path);
    }

    /// <summary>Builds the frame's draw list (for tests of what is drawn).</summary>
    public DrawList BuildDrawList()
    {
        World.BuildDrawList(drawList);
        return drawList;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        renderer.Dispose();
        Text.Dispose();
    }
}
