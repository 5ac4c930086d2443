/*
 * Runs automation scripts against a small screen in a GameHarness and checks what they do, how
 * long they take in game time and how failures are worded. The constructor builds a button that
 * counts its clicks in a label, plus an inactive node. Most tests pass script text to RunScript
 * and look at the runner it returns; the last two call AutomationScript.Parse directly, without
 * running anything.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Automation;

public sealed class AutomationScriptTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly Label counter;

    public AutomationScriptTests()
    {
        var root = h.World.AddRoot(new Node("Screen") { Size = new Vector2(750, 1334) });
        var button = root.AddChild("OnClickAdd");
        button.Size = new Vector2(200, 80);
        button.AddComponent<Image>();
        counter = root.AddChild("textCount").AddComponent<Label>();
        counter.Text = "0";
        // The label text is the only store of the count, so a script can check clicks with
        // expect-text.
        button.AddComponent<Button>().OnClick.AddListener(() => counter.Text = (int.Parse(counter.Text) + 1).ToString());
        // Exists but is inactive, which lets the cases tell a hidden target from a missing one.
        var hidden = root.AddChild("Hidden");
        hidden.SetActive(false);
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// A null failure means the script must succeed. Lines are numbered from 1, and quit ends a
    /// script with success, so the tap on //Missing after it is not reached.
    /// </summary>
    [Theory]
    [InlineData("tap //OnClickAdd\ntap //OnClickAdd\nexpect-text //textCount \"2\"", null)]
    [InlineData("# comment\n\nwait 0.5   # half a second\nexpect-visible //OnClickAdd\nexpect-hidden //Hidden", null)]
    [InlineData("tap //OnClickAdd\nexpect-text //textCount \"5\"", "line 2: //textCount shows \"1\", expected \"5\"")]
    [InlineData("wait 1\ntap //Missing", "line 2: //Missing not found")]
    [InlineData("tap //Hidden", "line 1: //Hidden is hidden")]
    [InlineData("quit\ntap //Missing", null)]
    [InlineData("wait-until-visible //Hidden 0.5", "line 1: timed out waiting for //Hidden to be visible")]
    [InlineData("tap //OnClickAdd\nwait-until-text //textCount \"1\" 1\nexpect-text //textCount \"1\"", null)]
    [InlineData("wait-until-text //textCount \"9\" 0.2", "line 1: timed out waiting for //textCount to show \"9\"")]
    public void Scripts_run_and_failures_name_the_line(string script, string? failure)
    {
        var runner = h.RunScript(script);
        Assert.True(runner.Finished);
        Assert.Equal(failure, runner.Failure);
        Assert.Equal(failure == null ? 0 : 1, runner.ExitCode);
    }

    /// <summary>
    /// Holds back readiness until the world clock reaches ReadyAt, an absolute time; the default of
    /// infinity means not ready at all.
    /// </summary>
    private sealed class Loading : Component, IReadiness
    {
        public double ReadyAt { get; set; } = double.PositiveInfinity;

        public bool IsReady => World!.Clock.Time >= ReadyAt;
    }

    /// <summary>
    /// The cases are ready after 1.5 s, not ready at all, and ready at once but with the button not
    /// interactable. The last two end in a timeout that names its cause.
    /// </summary>
    [Theory]
    [InlineData(1.5, false, null)]
    [InlineData(double.PositiveInfinity, false, "line 1: timed out waiting for //OnClickAdd to be ready: Loading is not ready")]
    [InlineData(0, true, "line 1: timed out waiting for //OnClickAdd to be ready: OnClickAdd is not interactable")]
    public void A_tap_on_a_target_not_ready_waits_for_it_and_fails_when_it_never_is(double readyAfter, bool greyedOut, string? failure)
    {
        var screen = h.Find("//Screen");
        // The component sits on the screen, not on the button, so a tap must also respect the
        // readiness of the nodes above its target.
        screen.AddComponent<Loading>().ReadyAt = h.World.Clock.Time + readyAfter;
        h.Find("//OnClickAdd").GetComponent<Button>()!.Interactable = !greyedOut;
        var start = h.World.Clock.Time;

        var runner = h.RunScript("tap //OnClickAdd\nexpect-text //textCount \"1\"");

        Assert.Equal(failure, runner.Failure);
        if (failure == null)
        {
            // The tap goes through as soon as the screen is ready, with 0.1 s allowed for
            // stepping.
            Assert.InRange(h.World.Clock.Time - start, 1.5, 1.6);
        }
        else
        {
            Assert.Equal("0", counter.Text);
            Assert.InRange(h.World.Clock.Time - start, AutomationRunner.DefaultTimeout, AutomationRunner.DefaultTimeout + 0.1);
        }
    }

    [Fact]
    public void Wait_counts_game_seconds_at_the_fixed_step()
    {
        var before = h.World.Clock.Time;
        h.RunScript("wait 3.5");
        // Time moves in whole steps, so a wait may run slightly over but must not end early.
        Assert.InRange(h.World.Clock.Time - before, 3.5, 3.55);
    }

    [Fact]
    public void Load_scene_replaces_the_scene_and_log_leaves_a_mark()
    {
        h.World.RegisterScene("other", w => w.AddRoot(new Node("Other") { Size = new Vector2(750, 1334) }));
        using var log = new LogCapture();

        var runner = h.RunScript("log \"before the switch\"\nload-scene other\nexpect-visible //Other\nexpect-hidden //OnClickAdd");

        Assert.Null(runner.Failure);
        Assert.Contains(log.Sink.Lines, l => l.Message == "script: before the switch");
        // The same harness runs a second script here, and its line count starts again at 1.
        Assert.Equal("line 1: unknown scene nowhere", h.RunScript("load-scene nowhere").Failure);
    }

    [Theory]
    [InlineData("jump //x", "line 1: unknown command 'jump'")]
    [InlineData("wait 1\ntype //a \"open", "line 2: unterminated quote")]
    public void Bad_scripts_are_refused_before_running(string script, string message)
    {
        var ex = Assert.Throws<FormatException>(() => AutomationScript.Parse(script));
        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void Quoted_arguments_keep_spaces_and_escapes()
    {
        // Once the C# escapes are resolved, the script reads type //account "ab \"c\" d". The
        // outer quotes go, each \" becomes a plain quote, and the command word is not part of
        // Args.
        var c = Assert.Single(AutomationScript.Parse("type //account \"ab \\\"c\\\" d\""));
        Assert.Equal(["//account", "ab \"c\" d"], c.Args);
    }
}
