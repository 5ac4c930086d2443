/*
 * Plays rewarded videos through the simulated ad network, from the tap on a button to the
 * callbacks counted by AdFlowFixture. Tests call Install first, which puts the network into the
 * fixture's world, and then move simulated time with Wait, WaitUntil or Step. The overlay is
 * watched by its path, and closing it is a tap like any other. One test leaves the network out to
 * check the path taken when no SDK is registered.
 */
using LoveStream.Engine.Ads;

namespace LoveStream.Game.Tests.hall;

/// <summary>The desktop's rewarded videos end to end: a tap, the simulated network, the overlay, the callbacks.</summary>
public sealed class RewardedVideoFlowTests : IDisposable
{
    private const string Overlay = "//" + RewardedAdOverlay.RootName;
    private readonly AdFlowFixture flow = new();

    public void Dispose() => flow.Dispose();

    /// <summary>
    /// Videos last 5 seconds, which the waits and the countdown text in the tests rely on. A
    /// failRate of 0 lets loads succeed and 1 makes them fail, so neither leaves the outcome to
    /// chance.
    /// </summary>
    private SimulatedAdNetwork Install(double failRate = 0, bool offline = false) =>
        AdsBoot.Install(flow.Harness.World, 5, failRate, offline);

    [Fact]
    public void Install_puts_the_simulated_network_in_the_world_and_fills_the_ad_unit_table()
    {
        var network = Install();

        Assert.Same(network, flow.Harness.World.GetService<IRewardedVideoSdk>());
        Assert.Equal(AdUnitSettings.PurposeKeys.Order(), DataManager.Instance.androidADCode.Keys.Order());
        Assert.Equal(5, network.VideoSeconds);
    }

    [Fact]
    public void The_video_appears_half_a_second_after_the_tap()
    {
        Install();
        flow.Harness.Tap("//OnClickWatch");

        // The two waits bracket the half second: nothing is visible at 0.45 s, and the overlay is
        // up by 0.55 s.
        flow.Harness.Wait(0.45);
        Assert.False(flow.Harness.IsVisible(Overlay));

        flow.Harness.Wait(0.1);
        Assert.True(flow.Harness.IsVisible(Overlay));
        Assert.Equal("5秒后可获得奖励", flow.Harness.TextOf("//textAdCountdown"));
    }

    [Fact]
    public void Watching_to_the_end_and_closing_pays_once()
    {
        Install();
        flow.Harness.Tap("//OnClickWatch");
        flow.Harness.WaitUntil(() => flow.Harness.IsVisible(Overlay), 2, "the ad");
        flow.Harness.Wait(5);
        // Reaching the end is not enough to be paid in this flow; the success callback comes only
        // after the close button is tapped.
        Assert.Equal(0, flow.Successes);

        flow.Harness.Tap("//OnCloseAd");
        flow.Harness.Wait(1);

        Assert.Equal((1, 0), (flow.Successes, flow.Failures));
        Assert.False(flow.Harness.IsVisible(Overlay));
        Assert.Null(RewardedVideoFront.For(flow.Harness.World).LoadedAd);
        // Has no assertion after it because Tap itself throws when something covers the button, so
        // this shows that the overlay no longer blocks input.
        flow.Harness.Tap("//OnClickWatch");
    }

    [Fact]
    public void Closing_early_runs_the_failure_callback_and_nothing_for_a_flow_without_one()
    {
        Install();
        flow.Harness.Tap("//OnClickWatch");
        flow.Harness.WaitUntil(() => flow.Harness.IsVisible(Overlay), 2, "the ad");
        flow.Harness.Wait(2);
        flow.Harness.Tap("//OnCloseAd");
        Assert.Equal((0, 1), (flow.Successes, flow.Failures));

        flow.Harness.Step();
        flow.Harness.Tap("//OnClickWatchNoFail");
        flow.Harness.WaitUntil(() => flow.Harness.IsVisible(Overlay), 2, "the second ad");
        flow.Harness.Tap("//OnCloseAd");
        flow.Harness.Wait(1);
        Assert.Equal(0, flow.NoFailSuccesses);
        Assert.Empty(flow.LogLines.Errors);
    }

    /// <summary>
    /// The first case fails because the network is offline despite a zero fail rate, the second
    /// because the load fails while online.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(1.0, false)]
    public void Offline_or_failing_loads_show_the_toast_and_no_video(double failRate, bool offline)
    {
        Install(failRate, offline);

        flow.Harness.Tap("//OnClickWatch");
        // Longer than the half second a video needs to appear, so a missing overlay means that it
        // was refused and not merely late.
        flow.Harness.Wait(0.6);

        Assert.True(flow.ToastShown);
        Assert.False(flow.Harness.IsVisible(Overlay));
        Assert.Equal((0, 0), (flow.Successes, flow.Failures));
    }

    [Fact]
    public void Back_online_a_later_tap_plays_the_video()
    {
        var network = Install(offline: true);
        flow.Harness.Tap("//OnClickWatch");
        flow.Harness.Wait(2);
        // The switch is flipped on the installed network without a second Install, so the same
        // instance has to recover.
        network.Offline = false;

        flow.Harness.Tap("//OnClickWatch");
        flow.Harness.WaitUntil(() => flow.Harness.IsVisible(Overlay), 2, "the ad");
        flow.Harness.Wait(5);
        flow.Harness.Tap("//OnCloseAd");

        Assert.Equal(1, flow.Successes);
    }

    [Fact]
    public void Without_an_ad_sdk_a_request_fails_like_a_load_failure()
    {
        // Fills the ad code table without registering an SDK. The handler can then look up its
        // code, and the request fails only at the point where the SDK is needed.
        VideoAdManager.Instance.InitRewardedAd();
        flow.Harness.Tap("//OnClickWatch");
        flow.Harness.Step();

        Assert.True(flow.ToastShown);
        Assert.Equal((0, 0), (flow.Successes, flow.Failures));
        Assert.Contains("使用的广告ID: 946310009", flow.LogLines.Infos);
        Assert.Contains(flow.LogLines.Errors, e => e.Contains("no rewarded-video SDK", StringComparison.Ordinal));
    }
}
