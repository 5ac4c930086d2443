/*
 * Checks the load phase of the simulated ad network: when reports arrive, which code each failure
 * gives and which settings are refused. Load makes a request with a recorder of its own and
 * returns at once; the reports come as Wait moves frame time on. Unless a test asks for showing, a
 * successful load ends at the cached report.
 */
using LoveStream.Engine.Ads;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ads;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    private readonly GameHarness harness = new();
    private readonly SimulatedAdNetwork network;

    public SimulatedAdNetworkTests()
    {
        harness.World.AddRoot(new Node("Scene"));
        // Latency and failure rate stay at their defaults here; the first test pins the latency at
        // half a second.
        network = new SimulatedAdNetwork(harness.World);
        harness.Step();
    }

    public void Dispose() => harness.Dispose();

    private AdReportRecorder Load(string code = "945001234", bool show = false)
    {
        var recorder = new AdReportRecorder(harness.World) { ShowWhenCached = show };
        network.LoadRewardedVideo(new RewardedVideoRequest(code, "49"), recorder);
        return recorder;
    }

    [Fact]
    public void A_load_is_reported_half_a_second_of_frame_time_later_then_the_video_is_ready_a_frame_after()
    {
        // Read before the request, so that the delay is measured from it.
        var asked = harness.World.Clock.Time;
        var recorder = Load();

        harness.Wait(0.45);
        Assert.Empty(recorder.Reports);

        harness.Wait(0.1);
        Assert.Equal(["loaded", "cached"], recorder.Reports);
        // Reports fall on frames, so this one may come up to one FrameStep after the half second;
        // 1e-6 absorbs rounding.
        Assert.InRange(recorder.ReportTimes[0] - asked, 0.5 - 1e-6, 0.5 + GameHarness.FrameStep + 1e-6);
        Assert.Equal(GameHarness.FrameStep, recorder.ReportTimes[1] - recorder.ReportTimes[0], 1e-5);
        Assert.Equal("945001234", recorder.Ad!.AdUnitCode);
        Assert.True(recorder.AllOnFrameLoop);
        Assert.False(harness.IsVisible("//" + RewardedAdOverlay.RootName));
    }

    /// <summary>
    /// The second row is offline with a full failure rate and expects the offline code, so that
    /// check takes precedence.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, "945001234", SimulatedAdNetwork.NetworkUnavailableCode)]
    [InlineData(true, 1.0, "945001234", SimulatedAdNetwork.NetworkUnavailableCode)]
    [InlineData(false, 1.0, "945001234", SimulatedAdNetwork.NoFillCode)]
    [InlineData(false, 0.0, "", SimulatedAdNetwork.InvalidAdUnitCode)]
    [InlineData(false, 0.0, "liveRocket", SimulatedAdNetwork.InvalidAdUnitCode)]
    public void A_load_fails_offline_at_full_failure_rate_or_for_a_unit_code_that_is_not_numeric(bool offline, double failureRate, string code, int expectedCode)
    {
        network.Offline = offline;
        network.FailureRate = failureRate;
        // With showing on, an ad that was served by mistake would appear and fail the visibility
        // check.
        var recorder = Load(code, show: true);

        harness.Wait(1);

        Assert.Equal(["load failed " + expectedCode], recorder.Reports);
        Assert.True(recorder.AllOnFrameLoop);
        Assert.False(harness.IsVisible("//" + RewardedAdOverlay.RootName));
    }

    [Fact]
    public void A_failure_rate_fails_about_that_share_of_loads()
    {
        // A fixed seed gives the same draws on each run, so the count cannot drift out of the
        // range by chance.
        harness.World.Random = new Random(20261223);
        network.FailureRate = 0.3;
        // ToList starts the 400 loads now; a lazy query would start them only when counted, after
        // the wait, and again for the second count.
        var recorders = Enumerable.Range(0, 400).Select(_ => Load()).ToList();

        harness.Wait(0.6);

        // The patterns match whole lists, so a load with no outcome, or with both, is counted in
        // neither and the sum falls short of 400.
        var failed = recorders.Count(r => r.Reports is ["load failed 20001"]);
        var served = recorders.Count(r => r.Reports is ["loaded", "cached"]);
        Assert.Equal(400, failed + served);
        // 0.3 of 400 is 120 expected failures, with 30 allowed either way.
        Assert.InRange(failed, 90, 150);
    }

    [Fact]
    public void Going_back_online_lets_the_next_load_succeed()
    {
        network.Offline = true;
        var offline = Load();
        // Lets the first load finish while still offline, so the switch back cannot affect it.
        harness.Wait(0.6);
        network.Offline = false;
        var online = Load();
        harness.Wait(0.6);

        Assert.Equal(["load failed " + SimulatedAdNetwork.NetworkUnavailableCode], offline.Reports);
        Assert.Equal(["loaded", "cached"], online.Reports);
    }

    [Fact]
    public void An_ad_released_before_it_is_ready_is_never_reported_ready_and_never_shows()
    {
        var recorder = Load(show: true);
        // Ad is set by the loaded report and caching follows a frame later, so the release falls
        // between the two.
        harness.WaitUntil(() => recorder.Ad != null, 2, "the load");
        recorder.Ad!.Release();
        // Show on a released ad must do nothing, not throw.
        recorder.Ad.Show(recorder);

        harness.Wait(1);

        Assert.Equal(["loaded"], recorder.Reports);
        Assert.True(recorder.Ad.IsReleased);
        Assert.False(harness.IsVisible("//" + RewardedAdOverlay.RootName));
    }

    /// <summary>
    /// NaN has its own row because it compares false with any bound, so a check written as below or
    /// above would let it through.
    /// </summary>
    [Theory]
    [InlineData(nameof(SimulatedAdNetwork.FailureRate), -0.1)]
    [InlineData(nameof(SimulatedAdNetwork.FailureRate), 1.5)]
    [InlineData(nameof(SimulatedAdNetwork.FailureRate), double.NaN)]
    [InlineData(nameof(SimulatedAdNetwork.VideoSeconds), -1)]
    [InlineData(nameof(SimulatedAdNetwork.VideoSeconds), double.PositiveInfinity)]
    [InlineData(nameof(SimulatedAdNetwork.LoadLatency), -0.5)]
    public void Settings_out_of_range_are_refused(string setting, double value)
    {
        var property = typeof(SimulatedAdNetwork).GetProperty(setting)!;
        // Reflection wraps what the setter throws, so the real exception is the inner one.
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(network, value));
        Assert.IsType<ArgumentOutOfRangeException>(thrown.InnerException);
    }
}
