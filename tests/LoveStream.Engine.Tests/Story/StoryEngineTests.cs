/*
 * Drives StoryEngine and StoryRunner through whole plays with a scripted presenter, a hand-set
 * clock and delays that the test controls. The constructor writes three small scripts into a
 * folder of its own, and Engine() builds engines over that content, so engines made in one test
 * see the same scripts and saves. A typical test starts a play without awaiting it, waits until
 * the presenter is asked for input, then calls Advance or Pick and checks what is shown next.
 */
using LoveStream.Engine.Story;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Story;

public sealed class StoryEngineTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "lovestream-engine-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedPresenter presenter = new();
    private readonly ManualWallClock clock = new(new DateTime(2025, 5, 20, 23, 0, 0));

    public StoryEngineTests()
    {
        // Continuations must not be posted to the test runner's context: several tests read the
        // presenter straight after Pick or SetResult, with no await between, and need the story to
        // have moved on by then.
        SynchronizationContext.SetSynchronizationContext(null);
        Directory.CreateDirectory(Path.Combine(root, "content", "story"));
        Write("voice.story", "== 1002_0\n简宁: 欢迎来到我的直播间~（{arg}）\n== LiveRoom\n@music src=\"synth:room\"\n");
        Write("default.story", "@clear\n@title visible=true\n");
        Write("chapter.story", "== ch\n@chapter title=\"第二章\"\n第一句\n+ 好 -> ch_end\n== ch_end\n最后一句\n");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task Initialisation_runs_once_and_later_callers_await_the_same_work()
    {
        var engine = Engine();
        Assert.False(engine.IsInitialized);
        Assert.Throws<InvalidOperationException>(() => engine.Runner);

        var first = engine.InitializeAsync();
        Assert.Same(first, engine.InitializeAsync());
        await first;

        Assert.True(engine.IsInitialized);
        Assert.Equal(["chapter", "default", "voice"], engine.Runner.Program.Scripts.Keys.Order());
    }

    [Fact]
    public async Task A_second_engine_takes_the_built_program_and_only_a_changed_file_is_parsed_again()
    {
        var first = Engine();
        await first.InitializeAsync();
        var before = first.Runner.Program.Scripts["chapter"];
        var second = Engine();
        await second.InitializeAsync();
        // These engines have only the presenter, clock and paths in common, so the same program
        // object shows that a built program outlives the engine that built it.
        Assert.Same(first.Runner.Program, second.Runner.Program);

        Write("chapter.story", "== ch\n改过的第一句\n");
        var third = Engine();
        await third.InitializeAsync();
        Assert.NotSame(first.Runner.Program, third.Runner.Program);
        // Reuse is per file: rewriting chapter.story yields a new program that still holds the
        // very script object parsed for voice.story.
        Assert.Same(first.Runner.Program.Scripts["voice"], third.Runner.Program.Scripts["voice"]);
        var changed = third.Runner.Program.Scripts["chapter"];
        Assert.NotSame(before, changed);
        Assert.Contains("改过的第一句", changed.Steps[0].Content, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_script_play_action_plays_a_label_named_by_its_argument_which_the_script_can_read()
    {
        var engine = Engine();
        var voice = new ScriptPlayAction(engine, "{arg}");

        // The argument replaces {arg} twice: in the action's template, giving the label 1002_0,
        // and in the line's own text. The play is awaited only after Advance, because it stays
        // open while its line waits. No InitializeAsync call comes first.
        var play = voice.PlayAsync("1002_0");
        await presenter.WaitingAsync();

        Assert.Equal("欢迎来到我的直播间~（1002_0）", presenter.Line.Text);
        presenter.Advance();
        await play.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task A_script_play_action_without_argument_and_the_default_script()
    {
        var engine = Engine();
        await new ScriptPlayAction(engine, "LiveRoom").PlayAsync();
        await engine.PlayDefaultAsync();

        Assert.Equal(["music synth:room", "restore ", "title True"], presenter.StageCalls);
        Assert.True(engine.Runner.Stage.TitleVisible);
        Assert.Null(engine.Runner.Stage.Music);
    }

    [Fact]
    public async Task Autosaves_are_written_at_chapter_start_and_at_each_choice_and_quick_save_loads_back()
    {
        var engine = Engine();
        // Autosaves take their picture from this provider, while the quick save is handed [9], so
        // the bytes tell which path supplied a thumbnail.
        engine.ThumbnailProvider = () => Task.FromResult<byte[]?>([7]);
        await engine.InitializeAsync();
        _ = engine.Runner.PlayAsync("ch");
        await presenter.WaitingAsync();
        await engine.QuickSaveAsync([9]);
        presenter.Advance();
        await presenter.WaitingAsync();

        var slots = await engine.Slots.ListAsync();
        Assert.Equal(["auto-1", "auto-2", "quick"], slots.Select(s => s.Slot).Order());
        Assert.All(slots, s => Assert.Equal("第二章", s.ChapterTitle));
        Assert.Equal([7], slots.Single(s => s.Slot == "auto-2").Thumbnail);

        presenter.Pick(0);
        Assert.Equal("最后一句", presenter.Line.Text);
        // The story has already moved on to ch_end, so seeing the first line again proves that the
        // position came from the save.
        var loaded = await engine.QuickLoadAsync();

        Assert.True(loaded!.Resumed);
        Assert.Equal("第一句", presenter.Line.Text);
        Assert.Null(await engine.LoadAsync("7"));
    }

    [Fact]
    public async Task Auto_forward_advances_after_the_delay_and_stops_waiting_at_a_choice()
    {
        var delays = new List<(double Seconds, TaskCompletionSource Done)>();
        var runner = new StoryRunner(
            StoryProgram.Build([new StorySource("a", "a.story", "== a\n一二三四五\n第二句\n+ 好 -> a\n")]),
            new StoryRegistry(),
            presenter,
            new DictionaryKeyValueStore(),
            (seconds, _) =>
            {
                // A plain TaskCompletionSource runs its continuations inside SetResult, so the
                // next line is on show when that call returns.
                var done = new TaskCompletionSource();
                delays.Add((seconds, done));
                return done.Task;
            });
        runner.AutoForward = true;
        runner.AutoForwardDelaySeconds = 1;
        runner.AutoForwardSecondsPerCharacter = 0.1;
        _ = runner.PlayAsync("a");

        Assert.Equal("一二三四五", presenter.Line.Text);
        Assert.True(presenter.Line.AutoForward);
        // One second plus five characters at 0.1 s each gives 1.5.
        Assert.Equal(1.5, Assert.Single(delays).Seconds, 6);
        delays[0].Done.SetResult();

        Assert.Equal("第二句", presenter.Line.Text);
        delays[1].Done.SetResult();
        Assert.IsType<StoryChoiceView>(presenter.Waiting);
        // Two lines asked for one delay each; the choice added none.
        Assert.Equal(2, delays.Count);
        await Task.CompletedTask;
    }

    private StoryEngine Engine() => new(new StoryRegistry(), presenter, new DictionaryKeyValueStore(), clock, (_, _) => Task.CompletedTask, Path.Combine(root, "content"), Path.Combine(root, "saves"));

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(root, "content", "story", name), text);
}
