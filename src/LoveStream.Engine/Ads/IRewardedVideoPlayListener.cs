namespace LoveStream.Engine.Ads;

/// <summary>Hears what happens while a rewarded video is shown.</summary>
public interface IRewardedVideoPlayListener
{
    /// <summary>The ad is on screen.</summary>
    void OnAdShown();

    /// <summary>The player tapped the ad's call-to-action bar.</summary>
    void OnAdBarClicked();

    /// <summary>The ad network granted the reward (the video reached its end).</summary>
    void OnRewardArrived();

    /// <summary>The video was watched to its end.</summary>
    void OnVideoCompleted();

    /// <summary>The player left before the end.</summary>
    void OnVideoSkipped();

    /// <summary>Playback broke off.</summary>
    void OnVideoError(int code, string message);

    /// <summary>The ad left the screen; nothing more is reported.</summary>
    void OnAdClosed();
}
