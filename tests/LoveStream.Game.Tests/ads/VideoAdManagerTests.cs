/*
 * Checks how VideoAdManager and RewardedVideoFront treat each report an ad SDK can make, using a
 * scripted SDK in place of the simulated network. The constructor registers that SDK in the
 * fixture's world and fills the ad code table. A test then taps a button, takes the resulting
 * ScriptedLoad from sdk.Loads and queues reports on it. Step delivers the queued reports, after
 * which the callback counters, the release flag and the front's state are compared. Because the
 * scripted ad draws nothing, buttons stay tappable while a video counts as playing.
 */
using LoveStream.Engine.Ads;

namespace LoveStream.Game.Tests.hall;

public sealed class VideoAdManagerTests : IDisposable
{
    private readonly AdFlowFixture flow = new();
    private readonly ScriptedAdSdk sdk;

    public VideoAdManagerTests()
    {
        sdk = new ScriptedAdSdk(flow.Harness.World);
        flow.Harness.World.SetService<IRewardedVideoSdk>(sdk);
        VideoAdManager.Instance.InitRewardedAd();
    }

    public void Dispose() => flow.Dispose();

    private RewardedVideoFront Front => RewardedVideoFront.For(flow.Harness.World);

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            flow.Harness.Step();
        }
    }

    [Fact]
    public void InitRewardedAd_writes_the_configured_code_of_every_purpose_over_earlier_values()
    {
        var settings = new AdUnitSettings { ["cg"] = "123456789" };
        flow.Harness.World.SetService(settings);
        // Plants a stale value that the second InitRewardedAd must replace. The constructor's call
        // has already run and knew nothing of the settings registered above.
        DataManager.Instance.androidADCode["autoSend"] = "1";

        VideoAdManager.Instance.InitRewardedAd();

        var table = DataManager.Instance.androidADCode;
        // Spells out the purposes and their order literally, so adding, renaming or moving one
        // requires a change here too.
        Assert.Equal(
            ["getCoin", "giveAway", "loginDouble", "doubleBuff", "choice", "unlock", "album", "cg", "autoSend", "liveGetCoin", "liveRocket"],
            AdUnitSettings.PurposeKeys);
        Assert.Equal(AdUnitSettings.PurposeKeys.Order(), table.Keys.Order());
        Assert.All(AdUnitSettings.PurposeKeys, key => Assert.Equal(settings[key], table[key]));
        Assert.Equal("123456789", table["cg"]);
        Assert.Equal("946310009", table["autoSend"]);
        // As many distinct codes as purposes means that no two purposes share an ad unit.
        Assert.Equal(AdUnitSettings.PurposeKeys.Count, table.Values.Distinct().Count());
    }

    /// <summary>
    /// The cases cover an empty code, a letter among the digits, a leading minus sign and, with a
    /// well-formed code, an unknown purpose.
    /// </summary>
    [Theory]
    [InlineData("autoSend", "")]
    [InlineData("autoSend", "94631x009")]
    [InlineData("autoSend", "-946310009")]
    [InlineData("rocket", "946310009")]
    public void Ad_unit_settings_take_only_numeric_codes_for_known_purposes(string key, string code)
    {
        var settings = new AdUnitSettings();
        Assert.ThrowsAny<Exception>(() => settings[key] = code);
        // The filter keeps the purposes whose code contains nothing but ASCII digits. Getting the
        // full list back shows that the refused write left no stray character behind.
        Assert.Equal(AdUnitSettings.PurposeKeys, AdUnitSettings.PurposeKeys.Where(k => settings[k].All(char.IsAsciiDigit)));
    }

    [Fact]
    public void A_tap_logs_the_unit_and_asks_for_one_vertical_video_for_the_player()
    {
        DataManager.Instance.playerID = "1234";

        flow.Harness.Tap("//OnClickWatch");

        Assert.Contains("使用的广告ID: 946310009", flow.LogLines.Infos);
        var load = Assert.Single(sdk.Loads);
        // Compares the request by value, so the unit code, player id and orientation are all
        // checked at once. The id has to be set before the tap that builds the request.
        Assert.Equal(new RewardedVideoRequest("946310009", "1234", AdOrientation.Vertical), load.Request);
        Assert.True(Front.HasPendingCallbacks);
    }

    [Fact]
    public void A_completed_video_runs_the_success_callback_once_and_the_failure_callback_never()
    {
        flow.Harness.Tap("//OnClickWatch");
        var load = sdk.Last;
        load.Play();
        // One frame delivers the loaded, cached and shown reports together, and the front must
        // answer them with a single Show.
        Step();
        Assert.Equal(1, load.ShowCount);
        Assert.Same(load, Front.LoadedAd);

        // Sends contradictory reports in one frame. The first outcome uses up both callbacks, so
        // the later skip and error find nothing to run, while the close still releases the ad.
        load.Complete();
        load.Skip();
        load.BreakOff();
        load.Close();
        Step();

        Assert.Equal((1, 0), (flow.Successes, flow.Failures));
        Assert.True(load.IsReleased);
        Assert.Null(Front.LoadedAd);
        Assert.False(Front.HasPendingCallbacks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skipped_or_broken_video_runs_the_failure_callback_once(bool brokenOff)
    {
        flow.Harness.Tap("//OnClickWatch");
        var load = sdk.Last;
        load.Play();
        if (brokenOff)
        {
            load.BreakOff();
        }
        else
        {
            load.Skip();
        }

        // Follows either outcome with a close, which must release the ad without running the
        // failure callback a second time.
        load.Close();
        Step();

        Assert.Equal((0, 1), (flow.Successes, flow.Failures));
        Assert.True(load.IsReleased);
    }

    [Fact]
    public void A_skipped_video_of_a_flow_without_a_failure_callback_changes_nothing_and_raises_no_fault()
    {
        var hearts = DataManager.Instance.kouhongNum;
        flow.Harness.Tap("//OnClickWatchNoFail");
        var load = sdk.Last;
        Assert.Equal("946310003", load.Request.AdUnitCode);
        load.Play();
        load.Skip();
        load.Close();
        Step();

        Assert.Equal(0, flow.NoFailSuccesses);
        Assert.Equal(hearts, DataManager.Instance.kouhongNum);
        // The failure callback of this flow is null; an empty error list shows that it was passed
        // over quietly.
        Assert.Empty(flow.LogLines.Errors);
    }

    [Fact]
    public void An_ad_closed_without_completion_or_skip_runs_neither_callback()
    {
        flow.Harness.Tap("//OnClickWatch");
        var load = sdk.Last;
        load.Play();
        // Closing carries no verdict about the video, so neither callback runs, but the ad is
        // released all the same.
        load.Close();
        Step();

        Assert.Equal((0, 0), (flow.Successes, flow.Failures));
        Assert.True(load.IsReleased);
    }

    [Fact]
    public void A_load_failure_shows_the_toast_runs_no_callback_and_a_later_tap_can_request_again()
    {
        flow.Harness.Tap("//OnClickWatch");
        sdk.Last.Fail();
        Step();

        Assert.True(flow.ToastShown);
        Assert.Contains(flow.LogLines.Errors, e => e.Contains("failed to load", StringComparison.Ordinal));
        Assert.Equal((0, 0), (flow.Successes, flow.Failures));
        Assert.Equal(0, sdk.Last.ShowCount);

        // Waits until the first toast has gone, so the failed request leaves nothing on screen
        // when the button is tapped again.
        flow.Harness.Wait(2);
        Assert.False(flow.ToastShown);
        flow.Harness.Tap("//OnClickWatch");
        Assert.Equal(2, sdk.Loads.Count);
        sdk.Last.Play();
        sdk.Last.Complete();
        Step();
        Assert.Equal((1, 0), (flow.Successes, flow.Failures));
    }

    [Fact]
    public void Two_taps_in_a_row_leave_only_the_second_requests_callbacks_and_never_stack_two_videos()
    {
        flow.NextLabel = "first";
        flow.Harness.Tap("//OnClickWatch");
        flow.NextLabel = "second";
        flow.Harness.Tap("//OnClickWatch");
        // Both taps come before any report, so two loads are outstanding at once and the first is
        // already out of date.
        var (first, second) = (sdk.Loads[0], sdk.Loads[1]);

        // The outdated load arrives late and is released without being shown. Its queued shown
        // report therefore has no play listener and does nothing.
        first.Play();
        Step();
        Assert.True(first.IsReleased);
        Assert.Equal(0, first.ShowCount);

        second.Play();
        second.Complete();
        second.Close();
        Step();

        Assert.Equal(["second"], flow.SuccessLabels);
        Assert.Equal(0, flow.Failures);
    }

    [Fact]
    public void The_ad_of_an_earlier_request_is_released_when_the_next_load_starts()
    {
        flow.NextLabel = "first";
        flow.Harness.Tap("//OnClickWatch");
        var first = sdk.Last;
        // Reports only that the video is loaded, not cached, so the front holds an ad that has not
        // been released when the next request comes.
        first.Load();
        Step();
        Assert.False(first.IsReleased);

        flow.NextLabel = "second";
        flow.Harness.Tap("//OnClickWatch");

        // No Step call comes between the tap and this check: the earlier ad is released as part of
        // starting the new load, without waiting for a report from it.
        Assert.True(first.IsReleased);
        Assert.Null(Front.LoadedAd);
        Assert.Equal(2, sdk.Loads.Count);
    }

    [Fact]
    public void A_video_of_an_earlier_request_completing_runs_the_later_requests_success_callback()
    {
        flow.NextLabel = "first";
        flow.Harness.Tap("//OnClickWatch");
        var first = sdk.Last;
        first.Play();
        Step();
        flow.NextLabel = "second";
        flow.Harness.Tap("//OnClickWatchNoFail");
        flow.Harness.Tap("//OnClickWatch");

        // The callbacks belong to the latest request, not to the ad that reports. The first
        // video's completion therefore runs the callback labelled "second", and the request made
        // in between has been overwritten as well.
        first.Complete();
        Step();

        Assert.Equal(["second"], flow.SuccessLabels);
        Assert.Equal(0, flow.NoFailSuccesses);
    }

    [Fact]
    public void Reports_off_the_main_thread_are_only_logged_but_a_load_failure_still_toasts()
    {
        flow.Harness.Tap("//OnClickWatch");
        var load = sdk.Last;
        load.Play();
        Step();

        // Calls the listener directly, since going through Complete or Close would post the report
        // to the frame loop and bring it back to the main thread.
        OnOtherThread(() => load.ShownTo!.OnVideoCompleted());
        OnOtherThread(() => load.ShownTo!.OnAdClosed());
        Step();
        Assert.Equal((0, 0), (flow.Successes, flow.Failures));
        // The close report was ignored along with the completion, so the ad is still held.
        Assert.False(load.IsReleased);
        Assert.Contains(flow.LogLines.Infos, i => i.Contains("off the main thread", StringComparison.Ordinal));

        flow.Harness.Tap("//OnClickWatch");
        var failing = sdk.Last;
        OnOtherThread(() => failing.Listener.OnLoadFailed(-2, "network unavailable"));
        // The toast does not appear on the reporting thread; it needs the next frame, which is why
        // the same check succeeds only after Step.
        Assert.False(flow.ToastShown);
        Step();
        Assert.True(flow.ToastShown);
    }

    /// <summary>
    /// Joins the thread before returning, so the report has been handled in full when the caller
    /// goes on to its assertions.
    /// </summary>
    private static void OnOtherThread(Action report)
    {
        var thread = new Thread(() => report());
        thread.Start();
        thread.Join();
    }
}
