namespace LoveStream.Engine.Ads;

/// <summary>A loaded rewarded video.</summary>
public interface IRewardedVideoAd
{
    /// <summary>The ad unit it was loaded for.</summary>
    string AdUnitCode { get; }

    /// <summary>True once released.</summary>
    bool IsReleased { get; }

    /// <summary>Puts the video on screen; the listener hears the rest. A released ad shows nothing.</summary>
    void Show(IRewardedVideoPlayListener listener);

    /// <summary>Frees the ad; one still on screen leaves it without further reports.</summary>
    void Release();
}
