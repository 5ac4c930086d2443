using LoveStream.Engine.Ads;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

/// <summary>An ad SDK the test plays: every report is posted to the frame loop, as a real SDK's callbacks are marshalled.</summary>
internal sealed class ScriptedAdSdk(World world) : IRewardedVideoSdk
{
    public List<ScriptedLoad> Loads { get; } = [];

    public ScriptedLoad Last => Loads[^1];

    public void LoadRewardedVideo(RewardedVideoRequest request, IRewardedVideoLoadListener listener) =>
        Loads.Add(new ScriptedLoad(world, request, listener));
}
