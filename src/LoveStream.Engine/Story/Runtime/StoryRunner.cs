using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Story;

/// <summary>
/// Plays scripts: runs their lines in order, shows text and choices through the presenter, awaits
/// commands, and keeps the rollback history, backlog, seen lines and modes. Used from the main
/// thread only.
/// </summary>
public sealed partial class StoryRunner
{
    private readonly IStoryPresenter presenter;
    private readonly StoryDelay delay;
    private readonly StoryRegistry registry;
    private readonly StoryStateService state;
    private readonly List<StoryCheckpoint> history = [];
    private readonly List<StoryBacklogEntry> backlog = [];
    private StoryScript? script;
    private int index;
    private List<StoryFrame> callStack = [];
    private StoryStage stage = new();
    private StoryPlayback? playback;
    private StoryCheckpoint? saveBase;
    private TaskCompletionSource? session;
    private long checkpointSerial;
    private StorySkipMode skip;
    private bool autoForward;

    /// <summary>Makes a runner over a parsed program.</summary>
    public StoryRunner(StoryProgram program, StoryRegistry registry, IStoryPresenter presenter, IKeyValueStore persistentStore, StoryDelay delay, StoryStateService? stateService = null)
    {
        Program = program;
        this.registry = registry;
        this.presenter = presenter;
        this.delay = delay;
        state = stateService ?? new StoryStateService();
        Variables = new StoryVariables(program, registry, persistentStore);
        SeenLines = new StorySeenLines(persistentStore);
    }

    /// <summary>The scripts played.</summary>
    public StoryProgram Program { get; }

    /// <summary>The variables of all scopes.</summary>
    public StoryVariables Variables { get; }

    /// <summary>The lines seen in any save.</summary>
    public StorySeenLines SeenLines { get; }

    /// <summary>The state service whose records travel with saves.</summary>
    public StoryStateService State => state;

    /// <summary>True while a script plays.</summary>
    public bool IsPlaying => playback != null;

    /// <summary>The title set by the last chapter command, or null.</summary>
    public string? ChapterTitle { get; private set; }

    /// <summary>The line shown last, or null.</summary>
    public StoryLineView? CurrentLine { get; private set; }

    /// <summary>A copy of what is on stage.</summary>
    public StoryStage Stage => stage.Clone();

    /// <summary>The skip mode; the runner turns it off itself at unseen lines (Seen) and choices (Seen, ToChoice).</summary>
    public StorySkipMode Skip
    {
        get => skip;
        set => SetSkip(value);
    }

    /// <summary>True while lines advance by themselves after a delay.</summary>
    public bool AutoForward
    {
        get => autoForward;
        set
        {
            autoForward = value;
            playback?.Signal();
            ModesChanged?.Invoke();
        }
    }

    /// <summary>Seconds auto-forward waits after a line, before the per-character part.</summary>
    public double AutoForwardDelaySeconds { get; set; } = 1.5;

    /// <summary>Seconds auto-forward adds per character of the line.</summary>
    public double AutoForwardSecondsPerCharacter { get; set; } = 0.04;

    /// <summary>Seconds each skipped line stays on screen.</summary>
    public double SkipLineSeconds { get; set; } = 0.03;

    /// <summary>How many rollback steps are kept (at least 100 is what players expect).</summary>
    public int RollbackLimit { get; set; } = 250;

    /// <summary>How many backlog lines are kept.</summary>
    public int BacklogLimit { get; set; } = 300;

    /// <summary>Called at autosave points (chapter start, before each choice); the runner waits for it.</summary>
    public Func<StoryAutosaveReason, Task>? AutosaveHandler { get; set; }

    /// <summary>Raised when a mode changes, also when the runner turns skipping off itself.</summary>
    public event Action? ModesChanged;

    /// <summary>Raised with each notice for the player (a load that had to fall back).</summary>
    public event Action<StoryNotice>? NoticeRaised;

    /// <summary>Completes when the current play ends (finished, stopped or replaced by another play).</summary>
    public Task WhenFinished => session?.Task ?? Task.CompletedTask;

    /// <summary>
    /// Plays a script (from its first line) or a label; <paramref name="argument"/> is readable as
    /// the variable "arg". Replaces whatever is playing. The task completes when this play ends.
    /// </summary>
    public Task PlayAsync(string target, string? argument = null)
    {
        if (!Program.TryResolve(target, out var startScript, out var startIndex))
        {
            throw new ArgumentException("no script or label named '" + target + "'", nameof(target));
        }

        EndSession();
        session = new TaskCompletionSource();
        var finished = session.Task;
        script = startScript;
        index = startIndex;
        callStack = [];
        Variables.Argument = argument ?? "";
        saveBase = null;
        Start(restoreStage: false, recap: null);
        return finished;
    }

    /// <summary>Stops playing; the stage, variables and history stay as they are.</summary>
    public void Stop()
    {
        Supersede();
        script = null;
        EndSession();
    }

    private void SetSkip(StorySkipMode value)
    {
        if (skip == value)
        {
            return;
        }

        skip = value;
        playback?.Signal();
        ModesChanged?.Invoke();
    }

    private void Supersede()
    {
        var old = playback;
        playback = null;
        old?.Cancel();
    }

    private void EndSession()
    {
        Supersede();
        var ended = session;
        session = null;
        ended?.TrySetResult();
    }

    private void Start(bool restoreStage, StoryTextStep? recap)
    {
        Supersede();
        var run = new StoryPlayback();
        playback = run;
        _ = RunAsync(run, restoreStage, recap);
    }
}
