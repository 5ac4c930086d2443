using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

/// <summary>
/// A headless game with the live room over the hall, over a store the test may fill first.
/// The process-wide records and the event bus start fresh, the gift-tap gate reads the harness's wall
/// clock, and rewarded videos come from the simulated network (half-second videos).
/// </summary>
public sealed class LiveRoomScenario : IDisposable
{
    public const double AdSeconds = 0.5;

    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private readonly CapturedLog log = new();

    public LiveRoomScenario(IKeyValueStore? store = null)
    {
        LiveRoomDataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        DataManager.DestoryInstance();
        Harness = new GameHarness();
        Harness.World.Random = new Random(20261223);
        ToolsManager.Random = new Random(1223);
        GameContext.World = Harness.World;
        SynchronizationContext.SetSynchronizationContext(Harness.World.Dispatcher);
        Store = store ?? new MemoryKeyValueStore();
        Harness.World.SetService(Store);
        GameBoot.Register(Harness.World, new GameSettings { AdSeconds = AdSeconds });
        Harness.World.LoadScene("liveroom");
    }

    public GameHarness Harness { get; }

    public IKeyValueStore Store { get; }

    internal CapturedLog Log => log;

    public LiveRoomDataManager Record => LiveRoomDataManager.Instance;

    public UILiveRoom Room => Harness.World.FindNode("//UILiveRoom", includeInactive: true)?.GetComponent<UILiveRoom>()
        ?? throw new InvalidOperationException("the live room has not been created");

    /// <summary>Runs the first frames: the hall opens the room and the figure arrives.</summary>
    public LiveRoomScenario Open()
    {
        Harness.WaitUntil(() => Harness.IsVisible("//UILiveRoom"), 2, "the live room");
        Harness.WaitUntil(() => Figure.Data != null, 2, "the streamer's figure");
        return this;
    }

    public PuppetView Figure => Harness.Find("//UILiveRoom/rolePuppet").GetComponent<PuppetView>()!;

    public PuppetView Indicator => Harness.Find("//autoSendPuppet").GetComponent<PuppetView>()!;

    /// <summary>Steps to the frame of a coupon tick, so the next second has no income to blur a count.</summary>
    public void SyncToIncomeTick()
    {
        var before = Record.curIconCount;
        Harness.WaitUntil(() => Record.curIconCount != before, 2, "a coupon tick");
    }

    /// <summary>Sets the coupons held (in memory and stored), just after a tick.</summary>
    public void SetCoupons(int coupons)
    {
        SyncToIncomeTick();
        Record.curIconCount = coupons;
        Record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, coupons);
    }

    /// <summary>Taps a node after the gift-tap gate has reopened.</summary>
    public void TapAfterCooldown(string path)
    {
        Harness.Wait(CooldownHelper.CooldownDuration + 0.02);
        Harness.Tap(path);
    }

    /// <summary>
    /// Waits for the simulated video to play to its end, then closes it (which reports the completion)
    /// just after a coupon tick, and returns the coupons held at that moment.
    /// </summary>
    public int WatchAd()
    {
        Harness.WaitUntil(() => Harness.IsVisible("//OnCloseAd"), 3, "the ad");
        Harness.Wait(AdSeconds + 0.1);
        SyncToIncomeTick();
        var coupons = Record.curIconCount;
        Harness.Tap("//OnCloseAd");
        Harness.Wait(0.1);
        return coupons;
    }

    /// <summary>The texts of the toasts on screen.</summary>
    public IEnumerable<string> Toasts()
    {
        var root = ToastManager.Instance?.Node;
        if (root == null)
        {
            return [];
        }

        return root.Children.Where(c => c.ActiveInHierarchy)
            .SelectMany(c => c.Children)
            .Select(AutomationRunner.TextOf)
            .OfType<string>()
            .Where(t => t.Length > 0);
    }

    public int NodeCount => Harness.World.CountNodes();

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(previousContext);
        GameContext.World = null;
        Harness.Dispose();
        LiveRoomDataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        DataManager.DestoryInstance();
        log.Dispose();
    }
}
