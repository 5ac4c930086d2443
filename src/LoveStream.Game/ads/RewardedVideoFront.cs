using LoveStream.Engine.Ads;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Between the game and the ad SDK: keeps, for the one request in progress, the success and
/// failure callbacks and the loaded ad. A later request replaces the callbacks and releases the
/// ad of the earlier one. Acts only on reports that arrive on the main thread.
/// </summary>
public sealed class RewardedVideoFront
{
    /// <summary>What the player is told when no video could be loaded.</summary>
    public const string LoadFailedToast = "广告正在拼命加载中，请稍后重试。";

    private readonly World world;
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private Action? videoCompleteCallback;
    private Action? failCallBack;
    private Action? noResultCallBack;
    private RewardedVideoSession? session;

    /// <summary>Creates the front of a world; its creating thread is the main thread.</summary>
    public RewardedVideoFront(World world) => this.world = world;

    /// <summary>The ad loaded for the request in progress, or null.</summary>
    public IRewardedVideoAd? LoadedAd { get; private set; }

    /// <summary>True while a callback of the latest request may still run.</summary>
    public bool HasPendingCallbacks => videoCompleteCallback != null || failCallBack != null;

    internal bool OnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The world's front, created and registered on first use.</summary>
    public static RewardedVideoFront For(World world)
    {
        var front = world.TryGetService<RewardedVideoFront>();
        if (front == null)
        {
            front = new RewardedVideoFront(world);
            world.SetService(front);
        }

        return front;
    }

    /// <summary>Replaces the callbacks of any earlier request.</summary>
    public void SetCallbacks(Action videoCompleteCallback, Action? failCallBack, Action? noResultCallBack = null)
    {
        // The earlier request will never hear of its video now.
        RunNoResult();
        this.videoCompleteCallback = videoCompleteCallback;
        this.failCallBack = failCallBack;
        this.noResultCallBack = noResultCallBack;
    }

    /// <summary>Releases the ad of an earlier request, then asks the SDK for a vertical video for the player.</summary>
    public void LoadRewardedVideo(string code)
    {
        if (LoadedAd != null)
        {
            LoadedAd.Release();
            LoadedAd = null;
        }

        var current = new RewardedVideoSession(this);
        session = current;
        var sdk = world.TryGetService<IRewardedVideoSdk>();
        if (sdk == null)
        {
            current.OnLoadFailed(-1, "no rewarded-video SDK installed");
            return;
        }

        sdk.LoadRewardedVideo(new RewardedVideoRequest(code, DataManager.Instance.playerID, AdOrientation.Vertical), current);
    }

    internal bool IsCurrent(RewardedVideoSession candidate) => candidate == session;

    internal void Keep(IRewardedVideoAd ad) => LoadedAd = ad;

    internal void Forget(IRewardedVideoAd ad)
    {
        if (LoadedAd == ad)
        {
            LoadedAd = null;
        }
    }

    internal void RunSuccess() => Run(videoCompleteCallback, "success");

    internal void RunFailure() => Run(failCallBack, "failure");

    // A request that ends without a result (the load failed, the ad closed early, a later request
    // took over) tells only a flow that asked to hear of it; the others keep their silence.
    internal void RunNoResult()
    {
        var callback = noResultCallBack;
        if (callback != null)
        {
            Run(callback, "no-result");
        }
    }

    // The toast touches the scene, so a report from another thread shows it on the next frame.
    internal void ShowLoadFailedToast()
    {
        if (OnMainThread)
        {
            ToastManager.Instance?.pushMessage(LoadFailedToast);
        }
        else
        {
            world.Dispatcher.Post(_ => ToastManager.Instance?.pushMessage(LoadFailedToast), null);
        }
    }

    // At most one callback runs per request, even if the SDK reports a skip after a completion.
    private void Run(Action? callback, string what)
    {
        videoCompleteCallback = null;
        failCallBack = null;
        noResultCallBack = null;
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error("rewarded video " + what + " callback failed:", ex);
        }
    }
}
