namespace LoveStream.Engine.Ads;

/// <summary>A rewarded-video ad network: loads videos and reports back through listeners.</summary>
public interface IRewardedVideoSdk
{
    /// <summary>Starts loading a video; returns at once, the listener hears how it went.</summary>
    void LoadRewardedVideo(RewardedVideoRequest request, IRewardedVideoLoadListener listener);
}
