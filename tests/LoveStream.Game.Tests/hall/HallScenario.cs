using LoveStream.Engine.Automation;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Net;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

/// <summary>
/// A headless hall with its panels over a logged-in record, a recording HTTP client the test
/// answers, recording host services and half-second simulated videos.
/// </summary>
internal sealed class HallScenario : IDisposable
{
    public const double AdSeconds = 0.5;
    public const string Scene = "hall-under-test";

    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    public HallScenario(bool firstLogin = false, int hearts = 1000, DateTime? wallClock = null)
    {
        foreach (var reset in new Action[] { DataManager.DestoryInstance, GlobalEventSystem.DestoryInstance, LiveRoomDataManager.DestoryInstance, VideoAdManager.DestoryInstance })
        {
            reset();
        }

        RankData.data = WireJson.NewArray();
        Harness = new GameHarness(wallClockStart: wallClock);
        Harness.World.Random = new Random(1224);
        GameContext.World = Harness.World;
        SynchronizationContext.SetSynchronizationContext(Harness.World.Dispatcher);
        Harness.World.SetService<IKeyValueStore>(Store);
        Harness.World.SetService<IHttpPoster>(Http);
        HostServices.InstallRecording(Harness.World);
        AdsBoot.Install(Harness.World, AdSeconds, 0, false);
        GameManager.ShareStart = () => ShareManager.Instance?.initShareEvent();
        Log.AddSink(LogLines);
        var record = DataManager.Instance;
        record.playerID = "49";
        record.token = "token-49";
        record.first_login = firstLogin;
        record.kouhongNum = hearts;
        VideoAdManager.Instance.InitRewardedAd();
        Harness.World.RegisterScene(Scene, BuildScene);
        Harness.World.LoadScene(Scene);
        Harness.Step();
    }

    public GameHarness Harness { get; }

    public MemoryKeyValueStore Store { get; } = new();

    public RecordingHttpPoster Http { get; } = new();

    public CapturingLogSink LogLines { get; } = new();

    public RecordingShareSheet ShareSheet => Harness.World.GetService<RecordingShareSheet>();

    public RecordingHostSidebar Sidebar => Harness.World.GetService<RecordingHostSidebar>();

    public UIPanel Hall => Harness.Find("//UIPanel").GetComponent<UIPanel>()!;

    public UIRank Rank => Harness.World.FindNode("//UIRank", includeInactive: true)!.GetComponent<UIRank>()!;

    public IEnumerable<RecordedHttpRequest> RequestsTo(string path) => Http.Requests.Where(r => r.Url.EndsWith(path, StringComparison.Ordinal));

    /// <summary>Answers the oldest waiting request with a JSON body and lets the reply be applied.</summary>
    public void Answer(string json) => Reply(HttpReply.Success(json));

    /// <summary>Answers the oldest waiting request with an HTTP failure.</summary>
    public void Fail(int status = 500) => Reply(HttpReply.Failure("HTTP/1.1 " + status, status));

    // Answered without a synchronization context, the exchange goes on at once to its hand-over to
    // the frame loop (with one, it would continue on the thread pool, some time later).
    private void Reply(HttpReply reply)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            Http.AnswerNext(reply);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }

        Harness.Step();
    }

    /// <summary>Watches the simulated video to its end and closes it.</summary>
    public void WatchAd()
    {
        Harness.WaitUntil(() => Harness.IsVisible("//OnCloseAd"), 3, "the video");
        Harness.Wait(AdSeconds + 0.1);
        Harness.Tap("//OnCloseAd");
        Harness.Step();
    }

    /// <summary>The texts of the toasts on screen, in the order they were pushed.</summary>
    public List<string> Toasts()
    {
        var texts = new List<string>();
        var manager = ToastManager.Instance;
        if (manager == null)
        {
            return texts;
        }

        foreach (var toast in manager.useings)
        {
            foreach (var name in new[] { "text", "textL", "textR" })
            {
                if (toast.Find(name)?.GetComponent<Label>() is { } label)
                {
                    texts.Add(label.Text);
                }
            }
        }

        return texts;
    }

    /// <summary>Loads the hall scene again (a new main-scene load).</summary>
    public void Reload()
    {
        Harness.World.LoadScene(Scene);
        Harness.Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        GameContext.World = null;
        Harness.Dispose();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        VideoAdManager.DestoryInstance();
        RankData.data = WireJson.NewArray();
    }

    private static Node BuildScene(World world)
    {
        GameContext.World = world;
        var canvas = UiBuild.Screen("Canvas");
        world.AddRoot(canvas);
        ToastManager.EnsureCreated(world);
        var manager = canvas.AddComponent<GameManager>();
        var hall = UIPanel.Create(canvas);
        manager.uipanel = hall.Node;
        HallScene.AddPanels(canvas, hall);
        return canvas;
    }
}
