using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Story;

/// <summary>
/// The visual-novel engine: loads the scripts once (asynchronously), owns the runner, the state
/// service and the save slots, and offers quick save, autosave and the default script.
/// </summary>
public sealed class StoryEngine(StoryRegistry registry, IStoryPresenter presenter, IKeyValueStore store, IWallClock clock, StoryDelay delay, string contentRoot, string saveFolder)
{
    private Task? initialization;
    private Task lastAutosave = Task.CompletedTask;
    private Task lastTurn = Task.CompletedTask;
    private StoryRunner? runner;

    /// <summary>The commands and functions scripts may use; fill it before initialising.</summary>
    public StoryRegistry Registry { get; } = registry;

    /// <summary>Where components register the save and load tasks of their records; usable before initialisation.</summary>
    public StoryStateService State { get; } = new();

    /// <summary>The save slots.</summary>
    public StorySlotStore Slots { get; } = new(saveFolder, clock);

    /// <summary>The script or label that returns the engine to its idle state.</summary>
    public string DefaultScript { get; set; } = "default";

    /// <summary>When true (the default), the runner's autosave points write the rotating autosave slots.</summary>
    public bool AutosaveEnabled { get; set; } = true;

    /// <summary>Makes the PNG thumbnail for autosaves (the UI captures the screen); null gives none.</summary>
    public Func<Task<byte[]?>>? ThumbnailProvider { get; set; }

    /// <summary>True once initialisation has completed.</summary>
    public bool IsInitialized => runner != null;

    /// <summary>The runner; available once initialisation has completed.</summary>
    public StoryRunner Runner => runner ?? throw new InvalidOperationException("the story engine is not initialised");

    /// <summary>Indexes every script (each is parsed when first played). Runs once; every later call awaits the same work.</summary>
    public Task InitializeAsync() => initialization ??= LoadAsync();

    /// <summary>Plays the default script; when there is none, stops and clears the stage.</summary>
    public async Task PlayDefaultAsync()
    {
        await InitializeAsync();
        var played = await InTurnAsync([DefaultScript], () =>
        {
            if (Runner.Program.TryResolve(DefaultScript, out _, out _))
            {
                _ = Runner.PlayAsync(DefaultScript);
                return true;
            }

            Runner.Stop();
            return false;
        });
        if (!played)
        {
            await presenter.RestoreStage(new StoryStage(), CancellationToken.None);
        }
    }

    /// <summary>Saves the game into a slot with the caller's thumbnail.</summary>
    public async Task<StorySlotInfo> SaveAsync(string slot, byte[]? thumbnailPng) =>
        await Slots.WriteAsync(slot, await Runner.CaptureSaveAsync(), thumbnailPng);

    /// <summary>Loads a slot and plays on; null when the slot is empty.</summary>
    public async Task<StoryLoadResult?> LoadAsync(string slot)
    {
        var file = await Slots.ReadAsync(slot);
        if (file == null)
        {
            return null;
        }

        // The saved positions' scripts and labels, parsed before the runner looks for their lines.
        var positions = file.Save.CallStack.Prepend(file.Save.Position);
        return await await InTurnAsync(positions.SelectMany(p => new[] { p.Script, p.Label }), () => Runner.LoadAsync(file.Save));
    }

    /// <summary>Saves into the quick slot.</summary>
    public Task<StorySlotInfo> QuickSaveAsync(byte[]? thumbnailPng) => SaveAsync(StorySlotStore.QuickSlot, thumbnailPng);

    /// <summary>Loads the quick slot; null when it is empty.</summary>
    public Task<StoryLoadResult?> QuickLoadAsync() => LoadAsync(StorySlotStore.QuickSlot);

    /// <summary>Writes the next rotating autosave slot (also call it when the game closes); does nothing while nothing has played.</summary>
    public async Task<StorySlotInfo?> AutosaveAsync(StoryAutosaveReason reason)
    {
        // A finished script leaves its last line on screen but no position to come back to.
        if (runner == null || !runner.CanCapture || (!runner.IsPlaying && runner.CurrentLine == null))
        {
            return null;
        }

        var thumbnail = ThumbnailProvider != null ? await ThumbnailProvider() : null;
        var save = await runner.CaptureSaveAsync();
        // Autosaves that overlap (a choice's and the player's leaving) take their slots one after the other.
        var previous = lastAutosave;
        var done = new TaskCompletionSource();
        lastAutosave = done.Task;
        try
        {
            await previous;
            var info = await Slots.WriteAsync(Slots.NextAutosaveSlot(), save, thumbnail);
            Log.Info("story autosave " + info.Slot + " (" + reason + ")");
            return info;
        }
        finally
        {
            done.SetResult();
        }
    }

    /// <summary>
    /// Has the scripts of these targets parsed (a large one off the frame loop), then runs
    /// <paramref name="start"/>. Starts happen in the order they were asked for: a play that waits
    /// for its script never starts after one asked for later (the map plays the default script and
    /// the chapter half a second after it).
    /// </summary>
    internal async Task<T> InTurnAsync<T>(IEnumerable<string?> targets, Func<T> start)
    {
        var previous = lastTurn;
        var mine = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lastTurn = mine.Task;
        try
        {
            if (!previous.IsCompleted)
            {
                await previous;
            }

            await Runner.Program.PrepareAsync(targets);
            return start();
        }
        finally
        {
            mine.SetResult();
        }
    }

    private async Task LoadAsync()
    {
        var program = await StoryParseCache.ProgramAsync(contentRoot);
        foreach (var diagnostic in program.Diagnostics)
        {
            Log.Error(diagnostic.ToString());
        }

        var created = new StoryRunner(program, Registry, presenter, store, delay, State);
        created.AutosaveHandler = reason => AutosaveEnabled ? AutosaveAsync(reason) : Task.CompletedTask;
        runner = created;
        _ = StorySlotStore.WarmAsync();
    }
}
