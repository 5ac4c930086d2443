using LoveStream.Engine.Ads;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.story;

/// <summary>
/// The game's story scenes over the test chapters in story/fixtures (the game's own art, fonts and
/// puppets beside them), a store, a data folder for saves, scripted rewarded videos and a recorded
/// HTTP client. A new instance over the same store and data folder is a restart. Every helper puts
/// the frame loop back as the thread's synchronisation context (the test runner sets its own around
/// each test), so the game's awaits resume on the frame loop as they do in the game.
/// </summary>
internal sealed class ChapterScene : IDisposable
{
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private bool ownsDataDir;

    public ChapterScene(IKeyValueStore? store = null, string? dataDir = null)
    {
        ownsDataDir = true;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("ls-chapters-").FullName;
        ContentRoot = FixtureContent.Root;
        Store = store ?? new MemoryKeyValueStore();
        DataManager.DestoryInstance();
        VideoAdManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        Harness = new GameHarness(ContentRoot);
        SynchronizationContext.SetSynchronizationContext(World.Dispatcher);
        World.SetService(Store);
        GameContext.World = World;
        GameBoot.Register(World, new GameSettings { DataDir = DataDir });
        World.SetService<IRewardedVideoSdk>(Ads);
        DataManager.Instance.postUrl = "http://backend.test/";
        DataManager.Instance.playerID = "49";
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    public IKeyValueStore Store { get; }

    public string DataDir { get; }

    public string ContentRoot { get; }

    public OutcomeAdSdk Ads { get; } = new();

    public LoveStream.Engine.Net.RecordingHttpPoster Poster => Harness.Poster;

    public StoryEngine Engine => World.GetService<StoryEngine>();

    public StoryPlayer Player => World.FindFirstActive<SceneStoryPlayer>()!.Player!;

    public GameManager Manager => GameManager.Instance!;

    public UILevelView Map => Manager.levelview!;

    public string Line => Player.ShownLine?.Text ?? "";

    /// <summary>Loads a scene at once, as the game's start does.</summary>
    public void Load(string scene)
    {
        OnFrameLoop();
        World.LoadScene(scene);
    }

    /// <summary>Loads a scene and runs frames until the engine has parsed the scripts.</summary>
    public void Open(string scene)
    {
        OnFrameLoop();
        World.LoadScene(scene);
        WaitFor(() => Engine.IsInitialized, "the scripts");
        Step();
    }

    public void Step()
    {
        OnFrameLoop();
        Harness.Step();
    }

    public void Tap(string path)
    {
        OnFrameLoop();
        Harness.Tap(path);
    }

    public void Wait(double seconds)
    {
        OnFrameLoop();
        Harness.Wait(seconds);
    }

    public void OnFrameLoop() => SynchronizationContext.SetSynchronizationContext(World.Dispatcher);

    /// <summary>Runs frames until the condition holds; file reads and saves finish in real time, so frames also yield a moment.</summary>
    public void WaitFor(Func<bool> condition, string what, int frames = 3000)
    {
        OnFrameLoop();
        // Game time for what the story waits on, wall time for what loads beside it (a loaded machine can
        // keep a script's parse or a save read off the pool for seconds).
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > frames && clock.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("waited too long for " + what + " (showing \"" + Line + "\")");
            }

            Harness.Step();
            Thread.Sleep(1);
        }
    }

    public void WaitForLine(string text) => WaitFor(() => Player.IsLineWaiting && Line == text, "the line " + text);

    /// <summary>Taps the text box until a choice shows or <paramref name="stop"/> holds.</summary>
    public void AdvanceUntil(Func<bool> stop, string what)
    {
        for (var taps = 0; taps < 200; taps++)
        {
            WaitFor(() => stop() || Player.IsLineWaiting, what);
            if (stop())
            {
                return;
            }

            Tap("//textBox");
            Harness.Wait(0.05);
        }

        throw new TimeoutException("never reached " + what);
    }

    public void AnswerArchive(string json) => Poster.AnswerNext(LoveStream.Engine.Net.HttpReply.Success(json));

    /// <summary>Opens the chapter map of a role through the hall's role button and answers its fetch.</summary>
    public void OpenMap(int role, string archiveReply = "{\"code\":1000,\"data\":{}}")
    {
        Tap("//ClickPlayerBtn" + role);
        WaitFor(() => Poster.Pending.Any(), "the archive fetch");
        AnswerArchive(archiveReply);
        WaitFor(() => Map.IsArchiveLoaded, "the archive reply");
    }

    /// <summary>Ends this run and starts the next over the same store and data folder (a restart of the process).</summary>
    public ChapterScene Restart()
    {
        ownsDataDir = false;
        Dispose();
        return new ChapterScene(Store, DataDir);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(previousContext);
        GameContext.World = null;
        Harness.Dispose();
        DataManager.DestoryInstance();
        VideoAdManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        if (ownsDataDir)
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }
}
