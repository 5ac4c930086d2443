using System.Collections;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Ads;

/// <summary>
/// The desktop's simulated ad network: loads take <see cref="LoadLatency"/> seconds of frame time,
/// fail at <see cref="FailureRate"/> (always when <see cref="Offline"/>), and a loaded video plays
/// as a full-screen overlay of our own. Every report arrives on the frame loop.
/// </summary>
public sealed class SimulatedAdNetwork : IRewardedVideoSdk
{
    /// <summary>Load-failure code when the network is unreachable.</summary>
    public const int NetworkUnavailableCode = -2;

    /// <summary>Load-failure code when the network has no video to give.</summary>
    public const int NoFillCode = 20001;

    /// <summary>Load-failure code for an ad unit code that is not a numeric string.</summary>
    public const int InvalidAdUnitCode = 40006;

    /// <summary>Playback-error code when the network drops during a video.</summary>
    public const int PlaybackNetworkLostCode = -3;

    private readonly World world;
    private double videoSeconds = 5;
    private double failureRate;
    private double loadLatency = 0.5;

    /// <summary>Creates a network whose loads and videos run on the world's frame loop.</summary>
    public SimulatedAdNetwork(World world) => this.world = world;

    /// <summary>Length of every video, seconds of frame time.</summary>
    public double VideoSeconds
    {
        get => videoSeconds;
        set => videoSeconds = NonNegative(value, nameof(VideoSeconds));
    }

    /// <summary>Share of loads that fail, from 0 (none) to 1 (all).</summary>
    public double FailureRate
    {
        get => failureRate;
        set => failureRate = double.IsFinite(value) && value >= 0 && value <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(FailureRate), value, "a share from 0 to 1");
    }

    /// <summary>Seconds from a load request to its first report.</summary>
    public double LoadLatency
    {
        get => loadLatency;
        set => loadLatency = NonNegative(value, nameof(LoadLatency));
    }

    /// <summary>No network: loads fail, and a video on screen breaks off.</summary>
    public bool Offline { get; set; }

    /// <inheritdoc />
    public void LoadRewardedVideo(RewardedVideoRequest request, IRewardedVideoLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(listener);
        Log.Info("simulated ad network: loading a rewarded video for unit " + request.AdUnitCode + ", user " + request.UserId + ", " + request.Orientation);
        world.Sequences.Start(Load(request, listener), world.Clock.Time, this);
    }

    internal World World => world;

    private IEnumerator Load(RewardedVideoRequest request, IRewardedVideoLoadListener listener)
    {
        // The "download" warms the overlay's art so the video shows complete on its first frame.
        if (world.TryGetService<AssetLoader>() is { } assets)
        {
            RewardedAdOverlay.Preload(assets);
        }

        yield return new WaitSeconds(loadLatency);
        var failure = Failure(request);
        if (failure != null)
        {
            listener.OnLoadFailed(failure.Value.Code, failure.Value.Message);
            yield break;
        }

        var ad = new SimulatedRewardedAd(this, request.AdUnitCode);
        listener.OnVideoLoaded(ad);
        yield return null;
        if (!ad.IsReleased)
        {
            listener.OnVideoCached(ad);
        }
    }

    private (int Code, string Message)? Failure(RewardedVideoRequest request)
    {
        if (Offline)
        {
            return (NetworkUnavailableCode, "network unavailable");
        }

        if (request.AdUnitCode.Length == 0 || !request.AdUnitCode.All(char.IsAsciiDigit))
        {
            return (InvalidAdUnitCode, "unknown ad unit \"" + request.AdUnitCode + "\"");
        }

        if (failureRate > 0 && world.Random.NextDouble() < failureRate)
        {
            return (NoFillCode, "no video to fill the request");
        }

        return null;
    }

    private static double NonNegative(double value, string name) =>
        double.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(name, value, "seconds, zero or more");
}
