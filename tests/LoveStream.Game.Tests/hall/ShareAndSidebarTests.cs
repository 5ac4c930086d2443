/*
 * Drives the hall's share panel and sidebar reward panel through simulated taps and checks labels,
 * toasts, flags and backend requests. HallScenario stands in for the player's surroundings: a test
 * taps a control, reports a finished share or a sidebar visit, then feeds the waiting request with
 * Answer or Fail. Allowance and reward flags live in the DataManager singleton, which the panels
 * and the assertions share, so tests set them before opening a panel. A request stays pending
 * until it is answered, which lets tests inspect the state between tap and reply.
 */
namespace LoveStream.Game.Tests.hall;

public sealed class ShareAndSidebarTests : IDisposable
{
    private readonly HallScenario game = new(hearts: 1000);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asserts visibility as well as tapping, so a panel that fails to open is reported here and
    /// not as a confusing miss in a later step.
    /// </summary>
    private void OpenShare()
    {
        game.Harness.Tap("//OnClickShare");
        Assert.True(game.Harness.IsVisible("//UIShare"));
    }

    [Fact]
    public void A_completed_share_is_paid_once_and_the_allowance_shows_at_once()
    {
        DataManager.Instance.shareLimitCount = 3;
        OpenShare();
        Assert.Equal("3", game.Harness.TextOf("//UIShare/top_times"));
        Assert.Equal("3", game.Harness.TextOf("//UIShare/bottom_times"));

        game.Harness.Tap("//UIShare/shareGame");
        var shared = Assert.Single(game.ShareSheet.Shares);
        Assert.Equal("快来和我一起谈恋爱", shared.Title);
        Assert.Equal(DataManager.Instance.cdnUrl + "shareImage.jpg", shared.ImageUrl);
        // Tapping the button only brings up the share sheet. The backend hears of the share when
        // the sheet reports completion, so an abandoned share costs no allowance.
        Assert.Empty(game.RequestsTo("api/share"));

        game.ShareSheet.CompleteShare();
        Assert.Equal("""{"userId":49}""", Assert.Single(game.RequestsTo("api/share")).Body);

        // The toast always promises 500, whatever the server paid.
        game.Answer("""{"data":{"limit":"2","scalar":"1200"}}""");
        // The reply moves only the bottom counter from 3 to 2; the top one keeps the 3 it got on
        // opening. The hearts show 1200, the reply's own total, not 1000 + 1200. Both numbers
        // arrive as JSON strings here.
        Assert.Equal("2", game.Harness.TextOf("//UIShare/bottom_times"));
        Assert.Equal("3", game.Harness.TextOf("//UIShare/top_times"));
        Assert.Equal("1200", game.Harness.TextOf("//UIPanel/kouHongNum"));
        Assert.Equal(["获得爱心", "500个！"], game.Toasts());
    }

    [Fact]
    public void With_no_allowance_left_a_share_only_thanks()
    {
        DataManager.Instance.shareLimitCount = 0;
        OpenShare();
        game.Harness.Tap("//UIShare/shareGame");
        // With the allowance at 0 the completion is still handled, but it ends in the thank-you
        // toast without a request, so no reply is needed before checking toasts.
        game.ShareSheet.CompleteShare();
        Assert.Empty(game.RequestsTo("api/share"));
        Assert.Equal(["分享成功！"], game.Toasts());
    }

    [Fact]
    public void The_panel_listens_only_while_shown_and_reopening_does_not_stack_listeners()
    {
        DataManager.Instance.shareLimitCount = 3;
        OpenShare();
        game.Harness.Tap("//UIShare/closeDialog");
        game.Harness.Tap("//OnClickShare");
        game.Harness.Tap("//UIShare/closeDialog");
        // This share starts outside the panel, after two rounds of opening and closing. Its
        // completion must reach no panel listener, so no request may appear.
        game.ShareSheet.Share(new Engine.Host.ShareContent("t", "u"));
        game.ShareSheet.CompleteShare();
        Assert.Empty(game.RequestsTo("api/share"));

        OpenShare();
        // This is the third opening. Had the earlier two left listeners behind, one completion
        // would send up to three requests instead of one.
        game.ShareSheet.CompleteShare();
        Assert.Single(game.RequestsTo("api/share"));
    }

    [Fact]
    public void Hiding_the_share_panel_removes_the_photo_viewers_subscription_too()
    {
        DataManager.Instance.shareLimitCount = 3;
        var viewerCalls = 0;
        OpenShare();
        // The handler is registered from outside the panel on the same event. Closing the panel
        // clears it as well, so code that needs ShareFriend has to register again after the panel
        // has been hidden.
        GlobalEventSystem.Instance.Register(EventType.ShareFriend, _ => viewerCalls++);
        game.Harness.Tap("//UIShare/closeDialog");
        GlobalEventSystem.Instance.Dispatch(EventType.ShareFriend, new ShareFriend());
        Assert.Equal(0, viewerCalls);
    }

    [Fact]
    public void Two_quick_share_reports_send_two_requests_each_reply_overwriting()
    {
        DataManager.Instance.shareLimitCount = 3;
        OpenShare();
        game.Harness.Tap("//UIShare/shareGame");
        game.ShareSheet.CompleteShare();
        // The second completion arrives while the first request is unanswered, and nothing holds
        // it back: two completions give two requests.
        game.ShareSheet.CompleteShare();
        Assert.Equal(2, game.RequestsTo("api/share").Count());
        game.Answer("""{"data":{"limit":2,"scalar":1500}}""");
        game.Answer("""{"data":{"limit":1,"scalar":2000}}""");
        // Replies replace values and do not add up: after limits 2 and 1 the counter shows 1, and
        // after totals 1500 and 2000 the hearts are 2000. Here the reply carries plain JSON
        // numbers, which must work as well as strings.
        Assert.Equal("1", game.Harness.TextOf("//UIShare/bottom_times"));
        Assert.Equal(2000, DataManager.Instance.kouhongNum);
    }

    [Fact]
    public void Before_a_sidebar_visit_the_button_only_sends_the_player_there_and_never_calls_the_backend()
    {
        game.Harness.Tap("//OnClickRukouReward");
        Assert.Equal("去侧边栏", game.Harness.TextOf("//UIStarkSide/rewardText"));
        // Closing and reopening first shows that looking at the panel does not count as a visit:
        // the next tap on the button still navigates.
        game.Harness.Tap("//UIStarkSide/OnClose");
        game.Harness.Tap("//OnClickRukouReward");
        game.Harness.Tap("//UIStarkSide/rewardBtn");

        Assert.Equal(1, game.Sidebar.Navigations);
        Assert.False(game.Harness.IsVisible("//UIStarkSide"));
        Assert.Empty(game.Http.Requests);
    }

    [Fact]
    public void After_a_visit_the_reward_is_claimed_once_and_the_hall_loses_its_entry()
    {
        // The visit must be reported before the panel opens here, because the flag it sets decides
        // whether the button offers the trip or the reward.
        game.Sidebar.ReportVisit();
        Assert.True(DataManager.Instance.isHaveGoScark);
        game.Harness.Tap("//OnClickRukouReward");
        Assert.Equal("领取奖励", game.Harness.TextOf("//UIStarkSide/rewardText"));
        game.Harness.Tap("//UIStarkSide/rewardBtn");
        Assert.Equal("""{"userId":49,"itemId":1}""", Assert.Single(game.RequestsTo("api/sidebar-reward")).Body);
        Assert.Equal(0, game.Sidebar.Navigations);

        game.Answer("""{"data":"1300"}""");
        Assert.False(game.Harness.IsVisible("//UIStarkSide"));
        Assert.False(game.Harness.IsVisible("//OnClickRukouReward"));
        // The reply holds the new total, so 1000 hearts become 1300 and not 2300.
        Assert.Equal("1300", game.Harness.TextOf("//UIPanel/kouHongNum"));
        Assert.True(DataManager.Instance.isHaveGetStarkReward);
        Assert.Equal(["成功领取侧边栏奖励"], game.Toasts());
    }

    /// <summary>
    /// Each row gives the HTTP status, the expected toast (null for none), the button label and
    /// whether the reward counts as claimed afterwards. Status 0 stays silent, 500 shows the
    /// refusal, and 409 alone flips the claimed flag, because the server then already holds the
    /// claim.
    /// </summary>
    [Theory]
    [InlineData(0, null, "领取奖励", false)]
    [InlineData(500, UIStarkSide.RefusedToast, "领取奖励", false)]
    [InlineData(409, UIStarkSide.AlreadyClaimedToast, UIStarkSide.ClaimedText, true)]
    public void A_failed_claim_pays_nothing_tells_a_refusal_and_shows_a_reward_the_server_holds_as_claimed(int status, string? toast, string label, bool claimed)
    {
        game.Sidebar.ReportVisit();
        game.Harness.Tap("//OnClickRukouReward");
        game.Harness.Tap("//UIStarkSide/rewardBtn");
        game.Fail(status);

        Assert.True(game.Harness.IsVisible("//UIStarkSide"));
        Assert.True(game.Harness.IsVisible("//OnClickRukouReward"));
        Assert.Equal(toast == null ? [] : [toast], game.Toasts());
        Assert.Equal(label, game.Harness.TextOf("//UIStarkSide/rewardText"));
        Assert.Equal(claimed, DataManager.Instance.isHaveGetStarkReward);
        Assert.Equal("1000", game.Harness.TextOf("//UIPanel/kouHongNum"));

        // Another try asks again, unless the reward is known to be claimed.
        game.Harness.Tap("//UIStarkSide/rewardBtn");
        // After 409 the claimed flag stops the second tap, so the count stays at 1. After 0 or 500
        // the button is live again and the count reaches 2.
        Assert.Equal(claimed ? 1 : 2, game.RequestsTo("api/sidebar-reward").Count());
    }

    [Fact]
    public void A_reward_the_login_reported_claimed_shows_so_and_a_tap_only_tells_it_even_after_a_visit()
    {
        DataManager.Instance.isHaveGetStarkReward = true;
        // Both flags are now set, and the claimed one has to win over the visit: the button
        // neither claims nor navigates.
        game.Sidebar.ReportVisit();
        game.Harness.Tap("//OnClickRukouReward");
        Assert.Equal(UIStarkSide.ClaimedText, game.Harness.TextOf("//UIStarkSide/rewardText"));

        game.Harness.Tap("//UIStarkSide/rewardBtn");
        Assert.Empty(game.Http.Requests);
        Assert.Equal(0, game.Sidebar.Navigations);
        Assert.Equal([UIStarkSide.AlreadyClaimedToast], game.Toasts());
    }

    [Fact]
    public void A_second_tap_while_a_claim_waits_sends_nothing_so_a_paid_claim_is_never_followed_by_a_refusal()
    {
        game.Sidebar.ReportVisit();
        game.Harness.Tap("//OnClickRukouReward");
        game.Harness.Tap("//UIStarkSide/rewardBtn");
        // The first claim is still unanswered, so this tap must be swallowed. A second request
        // could come back as already claimed and put a refusal next to the success toast.
        game.Harness.Tap("//UIStarkSide/rewardBtn");
        Assert.Single(game.RequestsTo("api/sidebar-reward"));

        game.Answer("""{"data":"1300"}""");
        Assert.Equal(["成功领取侧边栏奖励"], game.Toasts());
    }
}
