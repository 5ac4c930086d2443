using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The on-screen story player: stage (background, characters, title), text box with name plate and
/// typewriter, choice menu, quick menu, notices and the menu, save/load, backlog and preference
/// screens. It is the runner's presenter. Build it with <see cref="Create"/>, make the
/// <see cref="StoryEngine"/> with it as presenter and <see cref="Delay"/> as delay, then
/// <see cref="Attach"/> and <see cref="Begin"/>.
/// </summary>
public sealed partial class StoryPlayer : Component, IPointerClickHandler, IScrollHandler, IBackHandler
{
    private readonly List<StoryPanel> openScreens = [];
    private FrameDelay? frameDelay;
    private StoryPreferences? preferences;
    private string? pendingTarget;
    private bool hooked;
    private StoryRunner? hookedRunner;
    private bool autoBeforeScreens;

    /// <summary>The engine whose runner this player presents; set by <see cref="Attach"/>.</summary>
    public StoryEngine? Engine { get; private set; }

    /// <summary>The runner, once the engine is initialised.</summary>
    public StoryRunner? Runner => Engine is { IsInitialized: true } ? Engine.Runner : null;

    /// <summary>The preferences, read from the world's key-value store (or kept in memory without one).</summary>
    public StoryPreferences Preferences => preferences ??= new StoryPreferences(World?.TryGetService<IKeyValueStore>() ?? new MemoryKeyValueStore());

    /// <summary>The runner's wait, on this world's frame clock; hand it to the engine.</summary>
    public StoryDelay Delay => (seconds, token) => (frameDelay ??= new FrameDelay(World!.Clock)).Delay(seconds, token);

    /// <summary>Makes the PNG thumbnail of a save; null uses the software renderer on the stage at small size.</summary>
    public Func<byte[]?>? ThumbnailCapture { get; set; }

    /// <summary>True while the interface is hidden (H); a tap shows it again.</summary>
    public bool IsInterfaceHidden { get; private set; }

    /// <summary>The panels open, bottom first.</summary>
    public IReadOnlyList<StoryPanel> OpenScreens => openScreens;

    /// <summary>The music address playing, or null.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>The sound played last, or null.</summary>
    public string? LastSound { get; private set; }

    /// <summary>The line the text box shows, or null.</summary>
    public StoryLineView? ShownLine { get; private set; }

    /// <summary>Raised when the play started by <see cref="Begin"/> ends.</summary>
    public event Action? Finished;

    /// <summary>Connects the engine (made with this player as its presenter).</summary>
    public void Attach(StoryEngine engine)
    {
        Engine = engine;
        engine.ThumbnailProvider ??= () => Task.FromResult(CaptureThumbnail());
        // Plays started by others (script-play actions of a scene) show their notices and modes here too.
        _ = HookWhenReady(engine);
        _ = WarmThumbnails();
    }

    /// <summary>Plays a script or label once the player has started (at once if it has).</summary>
    public void Begin(string target)
    {
        pendingTarget = lastTarget = target;
        endPending = false;
        endCard?.SetActive(false);
        if (IsStarted)
        {
            StartPending();
        }
    }

    /// <summary>Shows a message in the notice banner.</summary>
    public void ShowNotice(string message) => notice?.Show(message);

    /// <summary>Writes the closing autosave; completes when it is on disk (at once when nothing has played).</summary>
    public async Task AutosaveOnCloseAsync()
    {
        if (Engine is { IsInitialized: true })
        {
            await Engine.AutosaveAsync(StoryAutosaveReason.GameClosing);
        }
    }

    /// <summary>
    /// Writes the closing autosave and waits for it (at most about <paramref name="waitMilliseconds"/>),
    /// running the frame loop's queue meanwhile; for hosts whose shutdown is not asynchronous.
    /// </summary>
    public bool SaveOnClose(int waitMilliseconds = 3000)
    {
        var task = AutosaveOnCloseAsync();
        for (var waited = 0; !task.IsCompleted && waited < waitMilliseconds; waited += 10)
        {
            World?.Dispatcher.RunPending();
#pragma warning disable RS0030 // only at shutdown, for hosts whose closing cannot await
            task.Wait(TimeSpan.FromMilliseconds(10));
#pragma warning restore RS0030
        }

        if (task.IsFaulted)
        {
            Log.Error("closing autosave failed", task.Exception!.GetBaseException());
        }

        return task.IsCompletedSuccessfully;
    }

    /// <summary>Opens a panel on top of the others; skipping stops and auto-forward pauses while panels are open.</summary>
    public void OpenScreen(StoryPanel panel)
    {
        if (openScreens.Contains(panel))
        {
            openScreens.Remove(panel);
        }
        else if (openScreens.Count == 0 && Runner is { } runner)
        {
            autoBeforeScreens = runner.AutoForward;
            runner.AutoForward = false;
            runner.Skip = StorySkipMode.Off;
        }

        openScreens.Add(panel);
        panel.Player = this;
        panel.Node.SetActive(true);
        panel.Node.SetAsLastSibling();
        panel.Opened();
    }

    /// <summary>Closes a panel; the story goes on when the last one closes.</summary>
    public void CloseScreen(StoryPanel panel)
    {
        if (!openScreens.Remove(panel))
        {
            return;
        }

        panel.Node.SetActive(false);
        if (openScreens.Count == 0 && Runner is { } runner && autoBeforeScreens)
        {
            runner.AutoForward = true;
        }
    }

    /// <summary>Closes every panel.</summary>
    public void CloseAllScreens()
    {
        autoBeforeScreens = false;
        foreach (var panel in openScreens.ToArray())
        {
            CloseScreen(panel);
        }
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        Preferences.Changed += ApplyPreferences;
        ApplyPreferences();
        StartPending();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // The engine outlives the scene: a destroyed player must not hear its runner any more.
        if (hookedRunner != null)
        {
            hookedRunner.NoticeRaised -= OnNotice;
            hookedRunner.ModesChanged -= RefreshModes;
        }

        if (preferences != null)
        {
            preferences.Changed -= ApplyPreferences;
        }

        thumbnailRenderer?.Dispose();
    }

    private void StartPending()
    {
        if (pendingTarget == null || Engine == null)
        {
            return;
        }

        var target = pendingTarget;
        pendingTarget = null;
        _ = PlayAsync(target);
    }

    private async Task PlayAsync(string target)
    {
        try
        {
            await Engine!.InitializeAsync();
            Hook(Engine.Runner);
            var runner = Engine.Runner;
            await await Engine.InTurnAsync([target], () => runner.PlayAsync(target));
            // A load or rollback replaces the play with another; only a real end counts.
            do
            {
                await Task.Yield();
                await runner.WhenFinished;
            }
            while (runner.IsPlaying);

            Finished?.Invoke();
            endPending = true;
        }
        catch (Exception e)
        {
            Log.Error("story player could not play " + target, e);
        }
    }

    private async Task HookWhenReady(StoryEngine engine)
    {
        try
        {
            await engine.InitializeAsync();
            if (!IsDestroyed && Engine == engine)
            {
                Hook(engine.Runner);
            }
        }
        catch (Exception e)
        {
            Log.Error("story player could not reach the engine", e);
        }
    }

    private void OnNotice(StoryNotice notice) => ShowNotice(notice.Message);

    private void Hook(StoryRunner runner)
    {
        if (hooked)
        {
            return;
        }

        hooked = true;
        hookedRunner = runner;
        runner.NoticeRaised += OnNotice;
        runner.ModesChanged += RefreshModes;
        ApplyPreferences();
    }

    private void ApplyPreferences()
    {
        var prefs = Preferences;
        if (textDialogue != null)
        {
            textDialogue.FontSize = prefs.TextSize;
        }

        if (typewriter != null)
        {
            typewriter.CharactersPerSecond = prefs.CharactersPerSecond;
        }

        if (Runner is { } runner)
        {
            runner.AutoForwardDelaySeconds = prefs.AutoDelayMilliseconds / 1000.0;
            // Auto-forward's timer starts with the line, so it includes the typing time.
            runner.AutoForwardSecondsPerCharacter = 0.02 + (double.IsPositiveInfinity(prefs.CharactersPerSecond) ? 0 : 1 / prefs.CharactersPerSecond);
        }

        World?.TryGetService<IStoryAudio>()?.SetVolumes(prefs.MusicVolume / 100f, prefs.SoundVolume / 100f);
    }
}
