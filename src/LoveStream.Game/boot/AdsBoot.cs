using LoveStream.Engine.Ads;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Puts the desktop's rewarded videos in place: the simulated ad network, the front, the ad unit table.</summary>
public static class AdsBoot
{
    /// <summary>
    /// Installs a <see cref="SimulatedAdNetwork"/> as the world's rewarded-video SDK and fills the
    /// ad unit table, so screens opened directly (without the loading screen) can ask for videos.
    /// </summary>
    public static SimulatedAdNetwork Install(World world, double adSeconds, double failRate, bool offline)
    {
        var network = new SimulatedAdNetwork(world) { VideoSeconds = adSeconds, FailureRate = failRate, Offline = offline };
        world.SetService<IRewardedVideoSdk>(network);
        world.SetService(network);
        var units = world.TryGetService<AdUnitSettings>() ?? new AdUnitSettings();
        world.SetService(units);
        world.SetService(new RewardedVideoFront(world));
        VideoAdManager.WriteCodes(units);
        Log.Info("simulated ad network: videos of " + adSeconds + " s, failure rate " + failRate + (offline ? ", offline" : ""));
        return network;
    }
}
