/*
 * Carries one loaded video from load to release: Show opens its overlay at most once, and Release
 * closes whatever is still up and blocks later shows.
 */
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Ads;

/// <summary>A video loaded from the <see cref="SimulatedAdNetwork"/>; shown as a <see cref="RewardedAdOverlay"/>.</summary>
public sealed class SimulatedRewardedAd : IRewardedVideoAd
{
    private readonly SimulatedAdNetwork network;
    private RewardedAdOverlay? overlay;

    internal SimulatedRewardedAd(SimulatedAdNetwork network, string adUnitCode)
    {
        this.network = network;
        AdUnitCode = adUnitCode;
    }

    /// <inheritdoc />
    public string AdUnitCode { get; }

    /// <inheritdoc />
    public bool IsReleased { get; private set; }

    /// <summary>True once shown (it can be shown only once).</summary>
    public bool WasShown { get; private set; }

    /// <inheritdoc />
    public void Show(IRewardedVideoPlayListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (IsReleased || WasShown)
        {
            // Only the log hears of a refusal, not the listener; an ad both shown and released is
            // logged as released.
            Log.Error("simulated ad network: ad for unit " + AdUnitCode + (IsReleased ? " was released" : " was already shown") + "; nothing to show");
            return;
        }

        WasShown = true;
        // The length is fixed here, while Offline is passed as a delegate so that a later change
        // can be seen during playback.
        overlay = RewardedAdOverlay.Open(network.World, listener, network.VideoSeconds, () => network.Offline, OnOverlayClosed);
    }

    /// <inheritdoc />
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        // Set before Dismiss, so a nested Release returns early; the network's load also checks it
        // before reporting the video cached.
        IsReleased = true;
        overlay?.Dismiss();
        OnOverlayClosed();
    }

    private void OnOverlayClosed() => overlay = null;
}
