using LoveStream.Engine.Ads;

namespace LoveStream.Game.Tests.story;

/// <summary>Rewarded videos that end at once the way a test says (watched, skipped, not loaded), or play on until the test ends them.</summary>
internal sealed class OutcomeAdSdk : IRewardedVideoSdk
{
    public enum Outcome
    {
        Watched,
        Skipped,
        NotLoaded,
        Held,
    }

    /// <summary>Outcomes of the next requests, in order; when empty, <see cref="Default"/>.</summary>
    public Queue<Outcome> Next { get; } = new();

    public Outcome Default { get; set; } = Outcome.Watched;

    public List<RewardedVideoRequest> Requests { get; } = [];

    /// <summary>The listeners of held videos still playing, oldest first.</summary>
    public List<IRewardedVideoPlayListener> Playing { get; } = [];

    public void LoadRewardedVideo(RewardedVideoRequest request, IRewardedVideoLoadListener listener)
    {
        Requests.Add(request);
        var outcome = Next.Count > 0 ? Next.Dequeue() : Default;
        if (outcome == Outcome.NotLoaded)
        {
            listener.OnLoadFailed(-2, "no fill");
            return;
        }

        var ad = new Ad(this, outcome, request.AdUnitCode);
        listener.OnVideoLoaded(ad);
        listener.OnVideoCached(ad);
    }

    private sealed class Ad(OutcomeAdSdk sdk, Outcome outcome, string code) : IRewardedVideoAd
    {
        public string AdUnitCode { get; } = code;

        public bool IsReleased { get; private set; }

        public void Show(IRewardedVideoPlayListener listener)
        {
            listener.OnAdShown();
            if (outcome == Outcome.Held)
            {
                sdk.Playing.Add(listener);
                return;
            }

            if (outcome == Outcome.Watched)
            {
                listener.OnVideoCompleted();
            }
            else
            {
                listener.OnVideoSkipped();
            }

            listener.OnAdClosed();
        }

        public void Release() => IsReleased = true;
    }
}
