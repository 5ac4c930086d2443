namespace LoveStream.Engine.Ads;

/// <summary>Hears how a rewarded-video load went.</summary>
public interface IRewardedVideoLoadListener
{
    /// <summary>No video could be loaded.</summary>
    void OnLoadFailed(int code, string message);

    /// <summary>The ad object exists; its video may still be downloading.</summary>
    void OnVideoLoaded(IRewardedVideoAd ad);

    /// <summary>The video is ready to play.</summary>
    void OnVideoCached(IRewardedVideoAd ad);
}
