using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>
/// The one way to a rewarded video. A flow hands over the ad unit of its purpose and two callbacks;
/// later at most one runs: success when the video was watched to its end, failure when it was
/// skipped or broke off. A video that never loads runs neither. The reward is the flow's business.
/// </summary>
public sealed class VideoAdManager : Singleton<VideoAdManager>
{
    /// <summary>Fills <c>androidADCode</c> with the configured code of every purpose, overwriting earlier values.</summary>
    public void InitRewardedAd() => WriteCodes(GameContext.World?.TryGetService<AdUnitSettings>() ?? new AdUnitSettings());

    /// <summary>
    /// Asks for a rewarded video of ad unit <paramref name="code"/> and returns at once. The pair of
    /// callbacks replaces that of any earlier request; <paramref name="failCallBack"/> may be null.
    /// </summary>
    public void ShowRewardVideoAd(Action videoCompleteCallback, Action? failCallBack, string code) =>
        ShowRewardVideoAd(videoCompleteCallback, failCallBack, code, null);

    /// <summary>
    /// As above; <paramref name="noResultCallBack"/> runs when the request ends with neither callback
    /// (the video did not load, the ad closed early, a later request replaced this one), for a flow
    /// that waits on the video and must not wait for ever.
    /// </summary>
    public void ShowRewardVideoAd(Action videoCompleteCallback, Action? failCallBack, string code, Action? noResultCallBack)
    {
        Log.Info("使用的广告ID: " + code);
        var world = GameContext.World;
        if (world == null)
        {
            Log.Error("rewarded video asked for before the game's world exists");
            return;
        }

        var front = RewardedVideoFront.For(world);
        front.SetCallbacks(videoCompleteCallback, failCallBack, noResultCallBack);
        front.LoadRewardedVideo(code);
    }

    internal static void WriteCodes(AdUnitSettings settings)
    {
        var table = DataManager.Instance.androidADCode;
        foreach (var key in AdUnitSettings.PurposeKeys)
        {
            table[key] = settings[key];
        }
    }
}
