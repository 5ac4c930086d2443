/*
 * Checks the hall screen and the panels opened from it, with no server: the test itself answers
 * the recorded requests. Each test builds a HallScenario, taps nodes by path, and then looks at
 * the screen, the stored values or the request bodies. A request stays open until Answer or Fail
 * is called, which takes the oldest one first, so a test can look at the state between request and
 * reply. Time moves only as the harness steps frames, which makes delays such as the one-second
 * daily dialog testable.
 */
using System.Globalization;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

public sealed class HallScenarioTests
{
    /// <summary>
    /// The new balance comes as a string here; the add-hearts test of the rank board sends it as a
    /// number, and both are accepted.
    /// </summary>
    private const string AddItemReply = """{"data":"1500"}""";

    [Fact]
    public void Without_a_first_login_no_daily_reward_is_offered()
    {
        using var game = new HallScenario(firstLogin: false);
        // Twice the one-second delay of the dialog, so a late opening would be seen as well.
        game.Harness.Wait(2);
        Assert.False(game.Harness.IsVisible("//UIDialog"));
    }

    [Fact]
    public void The_daily_reward_opens_one_second_after_start_and_a_normal_claim_asks_once_for_500()
    {
        using var game = new HallScenario(firstLogin: true);
        // The two waits bracket the delay: still closed after about 0.9 s, open after about 1.05
        // s.
        game.Harness.Wait(0.9);
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        game.Harness.Wait(0.15);
        Assert.True(game.Harness.IsVisible("//UIDialog"));
        Assert.Equal("X500", game.Harness.TextOf("//UIDialog/Num"));

        // The close button of the daily dialog does nothing.
        game.Harness.Tap("//UIDialog/closeDialog");
        game.Harness.Step();
        Assert.True(game.Harness.IsVisible("//UIDialog"));

        game.Harness.Tap("//UIDialog/OnOKClick");
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        // Single fails on a second request as well as on none, so this also guards against a claim
        // being sent twice.
        var request = Assert.Single(game.RequestsTo("api/add-item"));
        Assert.Equal("""{"userId":49,"itemId":1,"scalar":500}""", request.Body);
        Assert.Equal("token-49", request.Headers["x-access-token"]);

        game.Answer(AddItemReply);
        // The label takes the balance from the reply, while the amount in the toast is the 500
        // that was asked for.
        Assert.Equal("1500", game.Harness.TextOf("//UIPanel/kouHongNum"));
        Assert.Equal(["获得爱心", "500个！"], game.Toasts());
    }

    [Fact]
    public void A_double_claim_closes_at_once_and_asks_for_1000_only_when_the_video_completes()
    {
        using var game = new HallScenario(firstLogin: true);
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//UIDialog"), 2, "the daily dialog");
        game.Harness.Tap("//UIDialog/OnADClick");
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        // The dialog is gone but nothing has been asked for yet: the request depends on the video,
        // which WatchAd plays to its end and closes.
        Assert.Empty(game.RequestsTo("api/add-item"));

        game.WatchAd();
        var request = Assert.Single(game.RequestsTo("api/add-item"));
        Assert.Equal("""{"userId":49,"itemId":1,"scalar":1000}""", request.Body);
    }

    [Fact]
    public void A_skipped_double_claim_video_pays_nothing()
    {
        using var game = new HallScenario(firstLogin: true);
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//UIDialog"), 2, "the daily dialog");
        game.Harness.Tap("//UIDialog/OnADClick");
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//OnCloseAd"), 3, "the video");
        // Tapped as soon as the close button appears, before the half-second video is over;
        // WatchAd waits 0.6 s before the same tap. The second of waiting that follows gives a
        // wrongly sent request time to show up.
        game.Harness.Tap("//OnCloseAd");
        game.Harness.Wait(1);
        Assert.Empty(game.RequestsTo("api/add-item"));
    }

    [Fact]
    public void A_new_main_scene_load_offers_the_daily_reward_again()
    {
        using var game = new HallScenario(firstLogin: true);
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//UIDialog"), 2, "the daily dialog");
        game.Harness.Tap("//UIDialog/OnOKClick");
        // Reload loads only the scene; the logged-in record in DataManager stays. The offer
        // therefore comes back even though the first one was claimed, and 1.1 s is enough for its
        // delay.
        game.Reload();
        game.Harness.Wait(1.1);
        Assert.True(game.Harness.IsVisible("//UIDialog"));
    }

    [Fact]
    public void The_share_dot_shows_until_the_first_share_opening_of_the_day_and_again_the_next_day()
    {
        // A mid-morning start keeps the few seconds the test spends well away from midnight, so
        // the date changes only where the test advances it.
        var morning = new DateTime(2026, 3, 5, 9, 30, 0, DateTimeKind.Local);
        using var game = new HallScenario(wallClock: morning);
        Assert.True(game.Harness.IsVisible("//redNote"));

        game.Harness.Tap("//OnClickShare");
        Assert.True(game.Harness.IsVisible("//UIShare"));
        Assert.False(game.Harness.IsVisible("//redNote"));
        // The first opening of the day is remembered under the date as key, in the form
        // yyyy-MM-dd.
        var stored = game.Store.GetString("2026-03-05");
        Assert.NotEmpty(stored);

        game.Harness.Tap("//UIShare/closeDialog");
        game.Harness.Wait(2);
        game.Harness.Tap("//OnClickShare");
        // The value is the same after a second opening two seconds later, so only the first
        // opening of a day is recorded.
        Assert.Equal(stored, game.Store.GetString("2026-03-05"));

        game.Harness.Tap("//UIShare/closeDialog");
        game.Reload();
        Assert.False(game.Harness.IsVisible("//redNote"));

        // 86400 seconds on, the date is 2026-03-06. That key has no value yet, so the dot is back
        // after the reload, and showing it must not write the key.
        game.Harness.WallClock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        game.Reload();
        Assert.True(game.Harness.IsVisible("//redNote"));
        Assert.Empty(game.Store.GetString("2026-03-06"));
    }

    [Fact]
    public void Two_quick_ranking_taps_send_two_requests_and_the_first_reply_opens_the_board()
    {
        using var game = new HallScenario();
        game.Harness.Tap("//OnClickRank");
        game.Harness.Tap("//OnClickRank");
        // Nothing has been answered, so both requests are waiting and the board is still closed.
        // The tap is not blocked while a request is under way.
        Assert.Equal(2, game.RequestsTo("api/rank").Count());
        Assert.All(game.RequestsTo("api/rank"), r => Assert.Equal("""{"userId":49}""", r.Body));
        Assert.False(game.Harness.IsVisible("//UIRank"));

        game.Answer("""{"data":{"rank":[{"code":"b002","scalar":900},{"code":"b001","scalar":800}]}}""");
        Assert.True(game.Harness.IsVisible("//UIRank"));
        Assert.Equal("900", game.Harness.TextOf("//UIRank/RankItem0/likeCount"));

        // This answers the second request while the board is already open. The later reply
        // replaces the list, so b001 with 950 now leads.
        game.Answer("""{"data":{"rank":[{"code":"b001","scalar":950},{"code":"b002","scalar":900}]}}""");
        Assert.Equal("b001", RankData.data[0]["code"].ToText());
    }

    [Fact]
    public void A_failed_ranking_or_album_request_opens_nothing()
    {
        using var game = new HallScenario();
        game.Harness.Tap("//OnClickRank");
        // Each failure is given before the next tap, so it belongs to the request just sent. The
        // hall has to stay visible as the screen to go on from.
        game.Fail();
        game.Harness.Tap("//OnClickAlbum");
        game.Fail();
        Assert.False(game.Harness.IsVisible("//UIRank"));
        Assert.False(game.Harness.IsVisible("//UIAlbum"));
        Assert.True(game.Harness.IsVisible("//UIPanel"));
    }

    [Fact]
    public void The_album_button_asks_the_renderer_for_the_album_art_before_the_reply_arrives()
    {
        using var game = new HallScenario(hearts: 1000);
        var warmup = new RecordingArtWarmup();
        // Set after the scene has been built, so the hall has to look the service up when the
        // button is tapped for this recorder to be used.
        game.Harness.World.SetService<IArtWarmup>(warmup);

        game.Harness.Tap("//OnClickAlbum");

        Assert.Equal("UIAlbum", Assert.Single(warmup.Warmed).Name);
        // The request is still unanswered, so the warm-up ran on a panel that is not yet shown.
        Assert.False(game.Harness.IsVisible("//UIAlbum"));
    }

    private sealed class RecordingArtWarmup : IArtWarmup
    {
        public List<Node> Warmed { get; } = [];

        public void Warm(Node root) => Warmed.Add(root);
    }

    [Fact]
    public void The_album_opens_with_its_reply_and_the_first_opening_takes_the_reply_balance()
    {
        using var game = new HallScenario(hearts: 1000);
        game.Harness.Tap("//OnClickAlbum");
        Assert.Equal("""{"userId":49}""", Assert.Single(game.RequestsTo("api/get-album")).Body);
        game.Answer("""{"data":{"status":[1,1,0,0,0,0],"scalar":"1200"}}""");
        Assert.True(game.Harness.IsVisible("//UIAlbum"));
        Assert.Equal([1, 1, 0, 0, 0, 0], AlbumData.data);
        Assert.True(DataManager.Instance.isUnlockAlbum);
        // The scenario starts with 1000 hearts, so 1200 can only have come from the reply, where
        // it is a string.
        Assert.Equal("1200", game.Harness.TextOf("//UIPanel/kouHongNum"));
    }

    [Fact]
    public void The_live_room_is_made_once_and_shown_again_on_the_second_entry()
    {
        using var game = new HallScenario();
        game.Harness.Tap("//OnClickLiveRoom");
        Assert.True(game.Harness.IsVisible("//UILiveRoom"));
        Assert.False(game.Harness.IsVisible("//UIPanel"));
        var room = game.Harness.Find("//UILiveRoom");

        game.Harness.Wait(0.5);
        game.Harness.Tap("//UILiveRoom/OnClose");
        Assert.True(game.Harness.IsVisible("//UIPanel"));
        game.Harness.Tap("//OnClickLiveRoom");
        Assert.Same(room, game.Harness.Find("//UILiveRoom"));
        // Counts the canvas children by name, hidden ones included, so a second room created and
        // left inactive would be caught.
        Assert.Single(game.Harness.World.FindNode("//Canvas")!.Children, c => c.Name == "UILiveRoom");
    }

    [Fact]
    public void The_hall_follows_hearts_hides_the_sidebar_entry_and_reloads_the_streamer_avatar_by_event()
    {
        using var game = new HallScenario(hearts: 1000);
        Assert.Equal("1000", game.Harness.TextOf("//UIPanel/kouHongNum"));
        // The picture is loaded over some frames, so its sprite is null at first. The test has
        // stored no curRoleId at this point, and the hall shows picture 1002.
        game.Harness.WaitUntil(() => game.Hall.liveRoomAvatar!.Sprite != null, 2, "the avatar");
        Assert.Contains("1002_headAvatar", game.Hall.liveRoomAvatar!.Sprite!.Name, StringComparison.Ordinal);

        DataManager.Instance.kouhongNum = 777;
        // The record was changed directly and not by a server reply, so the test has to send the
        // event that makes the hall read it again.
        GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
        Assert.Equal("777", game.Harness.TextOf("//UIPanel/kouHongNum"));

        GlobalEventSystem.Instance.Dispatch(EventType.CloseGiftBtn, new CloseGiftBtn());
        Assert.False(game.Harness.IsVisible("//OnClickRukouReward"));

        game.Store.SetInt("curRoleId", 1001);
        GlobalEventSystem.Instance.Dispatch(EventType.RefreshLiveRoom, new RefreshLiveRoom());
        // The old sprite may stay until the new one is loaded, so the wait is for its name to
        // change and not merely for a sprite.
        game.Harness.WaitUntil(() => game.Hall.liveRoomAvatar.Sprite!.Name.Contains("1001", StringComparison.Ordinal), 2, "the other avatar");
    }

    [Fact]
    public void The_clock_shows_the_wall_clock_in_24_hours()
    {
        using var game = new HallScenario(wallClock: new DateTime(2026, 3, 5, 21, 7, 9, DateTimeKind.Local));
        game.Harness.Step();
        var now = game.Harness.WallClock.Now;
        Assert.Equal(now.ToString("HH:mm:ss", CultureInfo.InvariantCulture), game.Harness.TextOf("//txt_clock_time"));
        // The hour 21 tells a 24-hour clock from a 12-hour one. The seconds are left out because
        // frames stepped since the start may have moved them on from 09.
        Assert.StartsWith("21:07:", game.Harness.TextOf("//txt_clock_time"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_fish_tank_loops_one_of_its_three_animations_yugang01_twice_as_often()
    {
        using var game = new HallScenario();
        game.Harness.WaitUntil(() => game.Hall.yugangSkel!.Data != null, 2, "the tank");
        game.Harness.Step();
        var entry = game.Hall.yugangSkel!.GetCurrent(0)!;
        Assert.Matches("^yugang0[123]$", entry.Name);
        Assert.True(entry.Loop);

        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        // At weights 2:1:1, 4000 draws give about 2000, 1000 and 1000. The ranges below leave 200
        // and 150 on either side, enough for chance but too narrow for equal thirds of about 1333.
        for (var i = 0; i < 4000; i++)
        {
            game.Hall.playYugangAni();
            var name = game.Hall.yugangSkel.AnimationName!;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        Assert.Equal(3, counts.Count);
        Assert.InRange(counts["yugang01"], 1800, 2200);
        Assert.InRange(counts["yugang02"], 850, 1150);
        Assert.InRange(counts["yugang03"], 850, 1150);
    }

    [Fact]
    public void Without_a_picture_the_avatar_shows_the_plates_own_silhouette()
    {
        using var game = new HallScenario();
        // A clear image draws nothing, so the plate behind it shows through.
        Assert.Equal(Color4.Clear, game.Harness.Find("//UIPanel/infoPlate/avatarImage").GetComponent<Image>()!.Color);
        Assert.Equal("", game.Harness.TextOf("//txtUserInfo"));
    }
}
