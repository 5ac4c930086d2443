/*
 * Takes the SDK's reports on one load and its playback and turns them into calls on
 * RewardedVideoFront, which holds the callbacks. The front creates a session per load;
 * OnVideoCached shows the ad with the same object as play listener. Completion leads to the
 * success callback, a skip or error to failure, and closing releases the ad.
 */
using LoveStream.Engine.Ads;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>
/// The listener of one load and of the video it shows. Once a later request replaced it, its ad
/// is released on arrival instead of shown, so two taps never stack two videos.
/// </summary>
internal sealed class RewardedVideoSession(RewardedVideoFront front) : IRewardedVideoLoadListener, IRewardedVideoPlayListener
{
    /// <summary>
    /// Null until an ad is accepted and again after OnAdClosed, so a repeated close does nothing.
    /// </summary>
    private IRewardedVideoAd? ad;

    public void OnLoadFailed(int code, string message)
    {
        Log.Error("rewarded video failed to load: " + code + " " + message);
        // A replaced session only logs its failure; otherwise it would use up the newer request's
        // callbacks.
        if (front.IsCurrent(this))
        {
            front.ShowLoadFailedToast();
            if (front.OnMainThread)
            {
                front.RunNoResult();
            }
        }
    }

    public void OnVideoLoaded(IRewardedVideoAd loaded)
    {
        if (OffMainThread("loaded") || Superseded(loaded))
        {
            return;
        }

        ad = loaded;
        front.Keep(loaded);
    }

    public void OnVideoCached(IRewardedVideoAd cached)
    {
        if (OffMainThread("cached") || Superseded(cached))
        {
            return;
        }

        // Stored before Show, so a close reported during that call still finds the ad to release.
        ad = cached;
        front.Keep(cached);
        cached.Show(this);
    }

    public void OnAdShown() => Log.Info("rewarded video shown");

    public void OnAdBarClicked() => Log.Info("rewarded video bar clicked");

    public void OnRewardArrived() => Log.Info("rewarded video reward arrived");

    public void OnVideoCompleted()
    {
        if (!OffMainThread("completed"))
        {
            // RunSuccess clears all the callbacks before invoking one, so the close that follows
            // has no no-result callback left to run.
            front.RunSuccess();
        }
    }

    public void OnVideoSkipped()
    {
        if (!OffMainThread("skipped"))
        {
            front.RunFailure();
        }
    }

    public void OnVideoError(int code, string message)
    {
        Log.Error("rewarded video broke off: " + code + " " + message);
        if (!OffMainThread("playback error"))
        {
            front.RunFailure();
        }
    }

    public void OnAdClosed()
    {
        if (OffMainThread("closed") || ad == null)
        {
            return;
        }

        ad.Release();
        front.Forget(ad);
        ad = null;
        // A callback may already have started another request, and closing this ad must not end
        // that one.
        if (front.IsCurrent(this))
        {
            front.RunNoResult();
        }
    }

    private bool OffMainThread(string report)
    {
        if (front.OnMainThread)
        {
            return false;
        }

        Log.Info("rewarded video report \"" + report + "\" arrived off the main thread; ignored");
        return true;
    }

    /// <summary>
    /// More than a test: when it returns true the ad has been released, and the caller must not
    /// keep or show it.
    /// </summary>
    private bool Superseded(IRewardedVideoAd arrived)
    {
        if (front.IsCurrent(this))
        {
            return false;
        }

        Log.Info("rewarded video for unit " + arrived.AdUnitCode + " arrived after a later request; released");
        arrived.Release();
        return true;
    }
}
