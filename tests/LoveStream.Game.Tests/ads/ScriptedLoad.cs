/*
 * Stands for a single ad load whose course the test dictates. The front hands over a load listener
 * and later, through Show, a play listener; methods such as Load, Skip or Close queue a report to
 * one of them. Nothing arrives until the world's dispatcher runs, so a test has to step a frame
 * before it checks the result.
 */
using LoveStream.Engine.Ads;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

/// <summary>One load asked of the <see cref="ScriptedAdSdk"/> and the ad it hands out.</summary>
internal sealed class ScriptedLoad(World world, RewardedVideoRequest request, IRewardedVideoLoadListener listener) : IRewardedVideoAd
{
    public RewardedVideoRequest Request { get; } = request;

    public IRewardedVideoLoadListener Listener { get; } = listener;

    public IRewardedVideoPlayListener? ShownTo { get; private set; }

    public int ShowCount { get; private set; }

    public string AdUnitCode => Request.AdUnitCode;

    public bool IsReleased { get; private set; }

    public void Show(IRewardedVideoPlayListener playListener)
    {
        ShowCount++;
        ShownTo = playListener;
    }

    public void Release() => IsReleased = true;

    public void Fail() => Post(() => Listener.OnLoadFailed(-2, "network unavailable"));

    public void Load() => Post(() => Listener.OnVideoLoaded(this));

    public void Cache() => Post(() => Listener.OnVideoCached(this));

    /// <summary>Loaded, ready and on screen.</summary>
    public void Play()
    {
        Load();
        Cache();
        // ShownTo is read when the report runs, by which time the cached report may have led to
        // Show. An ad that was never shown has no listener, and the report is then dropped.
        Post(() => ShownTo?.OnAdShown());
    }

    /// <summary>
    /// Needs Show to have happened by the time the report runs, not when this is called, so Play
    /// and Complete may be queued in the same frame.
    /// </summary>
    public void Complete() => Post(() => ShownTo!.OnVideoCompleted());

    public void Skip() => Post(() => ShownTo!.OnVideoSkipped());

    public void BreakOff() => Post(() => ShownTo!.OnVideoError(-3, "network lost"));

    public void Close() => Post(() => ShownTo!.OnAdClosed());

    private void Post(Action report) => world.Dispatcher.Post(_ => report(), null);
}
