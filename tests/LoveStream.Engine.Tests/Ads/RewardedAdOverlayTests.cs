/*
 * Plays simulated rewarded videos in a harness world and checks what the overlay shows and which
 * reports a listener gets, in order. The constructor loads a scene with one canvas-sized button
 * and sets a five-second video; ShowVideo then loads an ad and waits for its shown report. Tests
 * move time on, tap or press keys, and compare the recorder's list. Buttons under the ad write to
 * sceneTaps, which reveals any tap that gets past it.
 */
using LoveStream.Engine.Ads;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ads;

public sealed class RewardedAdOverlayTests : IDisposable
{
    private const string Overlay = "//" + RewardedAdOverlay.RootName;
    private readonly GameHarness harness = new();
    private readonly SimulatedAdNetwork network;
    private readonly List<string> sceneTaps = [];

    public RewardedAdOverlayTests()
    {
        harness.World.RegisterScene("below", BuildScene);
        harness.World.RegisterScene("next", BuildScene);
        harness.World.LoadScene("below");
        network = new SimulatedAdNetwork(harness.World) { VideoSeconds = 5 };
        harness.Step();
    }

    public void Dispose() => harness.Dispose();

    private Node BuildScene(World world)
    {
        var root = new Node("Scene") { Size = new(World.CanvasWidth, World.CanvasHeight) };
        var button = root.AddChild("OnClickBelow");
        // Fills the canvas, so a tap that the ad let through would land on it.
        button.Size = new(World.CanvasWidth, World.CanvasHeight);
        button.AddComponent<Image>().Color = Color4.Black;
        // The name is read when the tap comes, not when the scene is built, so it tells which
        // scene was current.
        button.AddComponent<Button>().OnClick.AddListener(() => sceneTaps.Add(world.SceneName));
        return root;
    }

    // Loads a video and waits until the overlay reported itself shown.
    private AdReportRecorder ShowVideo()
    {
        // The recorder shows the video itself as soon as it is cached, because ShowWhenCached
        // starts out true.
        var recorder = new AdReportRecorder(harness.World);
        network.LoadRewardedVideo(new RewardedVideoRequest("945001234", "49"), recorder);
        harness.WaitUntil(() => recorder.Reports.Contains("shown"), 2, "the ad to show");
        return recorder;
    }

    /// <summary>
    /// The number is the time left, rounded up: after 2.5 of 5 seconds, 2.5 remain and show as 3;
    /// after 4.95, the last 0.05 shows as 1. At 5 the reward text takes over.
    /// </summary>
    public static TheoryData<double, string> CountdownMoments => new()
    {
        { 0, "5秒后可获得奖励" },
        { 0.5, "5秒后可获得奖励" },
        { 1, "4秒后可获得奖励" },
        { 2.5, "3秒后可获得奖励" },
        { 4, "1秒后可获得奖励" },
        { 4.95, "1秒后可获得奖励" },
        { 5, "奖励已获得" },
        { 8, "奖励已获得" },
    };

    [Theory]
    [MemberData(nameof(CountdownMoments))]
    public void The_countdown_shows_the_whole_seconds_left_then_the_reward(double watched, string expected)
    {
        ShowVideo();

        harness.Wait(watched);

        Assert.Equal(expected, harness.TextOf("//textAdCountdown"));
    }

    [Fact]
    public void The_video_length_is_a_setting()
    {
        // Replaces the constructor's five seconds before the ad is loaded.
        network.VideoSeconds = 15;
        ShowVideo();
        Assert.Equal("15秒后可获得奖励", harness.TextOf("//textAdCountdown"));

        // 14.9 of 15 seconds leave 0.1, which still shows as 1; the next 0.1 brings the reward
        // text.
        harness.Wait(14.9);
        Assert.Equal("1秒后可获得奖励", harness.TextOf("//textAdCountdown"));
        harness.Wait(0.1);
        Assert.Equal("奖励已获得", harness.TextOf("//textAdCountdown"));
    }

    [Fact]
    public void Closing_before_the_end_reports_a_skip_then_the_close()
    {
        var recorder = ShowVideo();
        // Two of five seconds are too few for the reward, so the close must count as a skip.
        harness.Wait(2);

        harness.Tap("//OnCloseAd");
        harness.Wait(1);

        Assert.Equal(["loaded", "cached", "shown", "skipped", "closed"], recorder.Reports);
        Assert.False(harness.IsVisible(Overlay));
        Assert.True(recorder.AllOnFrameLoop);
    }

    [Fact]
    public void Closing_after_the_end_reports_the_completion_then_the_close()
    {
        var recorder = ShowVideo();
        harness.Wait(5);
        // The reward comes by itself when the video ends, while the completion waits for the
        // close.
        Assert.Equal(["loaded", "cached", "shown", "reward"], recorder.Reports);

        harness.Tap("//OnCloseAd");
        // A report that came late or twice would show up within this second.
        harness.Wait(1);

        Assert.Equal(["loaded", "cached", "shown", "reward", "completed", "closed"], recorder.Reports);
        Assert.False(harness.IsVisible(Overlay));
        Assert.True(recorder.AllOnFrameLoop);
    }

    [Fact]
    public void Esc_closes_the_ad_like_its_close_button()
    {
        var recorder = ShowVideo();

        // Pressed as soon as the ad is shown, so the video is unfinished and the close is a skip.
        harness.PressKey(Key.Escape);

        Assert.Equal(["skipped", "closed"], recorder.Reports[^2..]);
        Assert.False(harness.IsVisible(Overlay));
    }

    [Fact]
    public void Losing_the_network_mid_video_reports_a_playback_error_and_closing_then_reports_only_the_close()
    {
        var recorder = ShowVideo();
        harness.Wait(2);
        network.Offline = true;
        // One step is enough for the playing video to notice the lost network.
        harness.Step();

        Assert.Equal("error " + SimulatedAdNetwork.PlaybackNetworkLostCode, recorder.Reports[^1]);
        Assert.True(harness.IsVisible("//errorPanel"));
        Assert.Equal(RewardedAdOverlay.BrokenText, harness.TextOf("//textAdCountdown"));

        // Coming back online must not revive the video: five more seconds bring no reward, and the
        // close adds neither a skip nor a completion.
        network.Offline = false;
        harness.Wait(5);
        harness.Tap("//OnCloseAd");

        // Spells out the value of PlaybackNetworkLostCode, so a changed constant fails here.
        Assert.Equal(["loaded", "cached", "shown", "error -3", "closed"], recorder.Reports);
        Assert.True(recorder.AllOnFrameLoop);
    }

    [Fact]
    public void The_ad_covers_everything_below_it_and_stays_across_a_scene_load()
    {
        // Another overlay that outlives scene loads, added before the ad, so the ad has to cover
        // it as well as the scene.
        var earlier = new Node("EarlierOverlay") { Size = new(200, 200), LocalPosition = new(200, 300, 0) };
        earlier.AddComponent<Image>();
        earlier.AddComponent<Button>().OnClick.AddListener(() => sceneTaps.Add("earlier"));
        harness.World.DontDestroyOnLoad(earlier);
        ShowVideo();

        // Tap throws for a node it cannot reach, which shows here that the ad covers the button.
        Assert.Throws<AutomationException>(() => harness.Tap("//OnClickBelow"));
        Assert.Throws<AutomationException>(() => harness.Tap("//EarlierOverlay"));
        harness.World.LoadScene("next");
        harness.Step();
        Assert.True(harness.IsVisible(Overlay));
        Assert.Throws<AutomationException>(() => harness.Tap("//OnClickBelow"));

        harness.Tap("//OnCloseAd");
        harness.Tap("//OnClickBelow");
        // The single entry comes from the tap after the close, in the new scene; the refused taps
        // left nothing.
        Assert.Equal(["next"], sceneTaps);
    }

    [Fact]
    public void Releasing_an_ad_on_screen_takes_it_away_without_another_report()
    {
        var recorder = ShowVideo();
        harness.Wait(1);

        recorder.Ad!.Release();
        // Four seconds of video were left, so a reward still pending would have arrived in these
        // six.
        harness.Wait(6);

        Assert.Equal(["loaded", "cached", "shown"], recorder.Reports);
        Assert.False(harness.IsVisible(Overlay));
    }

    [Fact]
    public void An_ad_shows_once()
    {
        var recorder = ShowVideo();
        // The recorder has already shown this ad from OnVideoCached, so this is its second Show.
        recorder.Ad!.Show(recorder);
        harness.Step();

        var overlays = harness.World.Roots.Count(r => r.Name == RewardedAdOverlay.RootName);
        Assert.Equal(1, overlays);
        // Counts the entries equal to "shown", not the length of the list.
        Assert.Single(recorder.Reports, "shown");
    }

    [Fact]
    public void A_listener_that_throws_does_not_leave_the_ad_on_screen()
    {
        var recorder = ShowVideo();
        var throwing = new ThrowingListener();
        // Takes the first ad away, so that the overlay checked below belongs to the second.
        recorder.Ad!.Release();
        // Left unshown when cached, so that Show can be given another listener: load reports go to
        // this recorder, play reports to the one that throws.
        var second = new AdReportRecorder(harness.World) { ShowWhenCached = false };
        network.LoadRewardedVideo(new RewardedVideoRequest("945001234", "49"), second);
        harness.WaitUntil(() => second.Reports.Contains("cached"), 2, "the second load");
        second.Ad!.Show(throwing);
        harness.Wait(1);

        harness.Tap("//OnCloseAd");
        harness.Step();

        Assert.False(harness.IsVisible(Overlay));
        // Each call threw, yet the next one still came and the overlay went away.
        Assert.Equal(["shown", "skipped", "closed"], throwing.Calls);
    }

    [Fact]
    public void The_call_to_action_bar_is_reported_and_keeps_the_video_playing()
    {
        var recorder = ShowVideo();

        harness.Tap("//OnClickAdBar");
        // The reward still arrives on time, so the tap neither paused nor closed the video.
        harness.Wait(5);

        Assert.Equal(["loaded", "cached", "shown", "bar clicked", "reward"], recorder.Reports);
    }

    [Fact]
    public void An_automation_script_watches_the_video_and_closes_it()
    {
        var recorder = new AdReportRecorder(harness.World);
        network.LoadRewardedVideo(new RewardedVideoRequest("945001234", "49"), recorder);

        // The script names nodes by literal path, so renaming the overlay's root breaks it
        // although the other tests follow RootName. It starts while the ad is still loading, and
        // its wait of 5.1 outlasts the five-second video.
        var runner = harness.RunScript("""
            wait-until-visible //UIRewardedAd 2
            expect-text //textAdCountdown "5秒后可获得奖励"
            wait 5.1
            expect-text //textAdCountdown "奖励已获得"
            tap //OnCloseAd
            wait 0.1
            expect-hidden //UIRewardedAd
            """, 20);

        Assert.Null(runner.Failure);
        Assert.Equal(["completed", "closed"], recorder.Reports[^2..]);
    }

    private sealed class ThrowingListener : IRewardedVideoPlayListener
    {
        public List<string> Calls { get; } = [];

        public void OnAdShown() => Throw("shown");

        public void OnAdBarClicked() => Throw("bar clicked");

        public void OnRewardArrived() => Throw("reward");

        public void OnVideoCompleted() => Throw("completed");

        public void OnVideoSkipped() => Throw("skipped");

        public void OnVideoError(int code, string message) => Throw("error");

        public void OnAdClosed() => Throw("closed");

        private void Throw(string call)
        {
            // Recorded before the throw, or the list would stay empty.
            Calls.Add(call);
            throw new InvalidOperationException("listener fault " + call);
        }
    }
}
