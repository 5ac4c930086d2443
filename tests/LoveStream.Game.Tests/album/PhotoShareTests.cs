/*
 * Claims the share reward with the viewer open. The constructor brings each test to the same
 * point: logged in, photo 1 open, its entrance over and the share button in reach. A share is then
 * reported either by completing it on the recording sheet or by dispatching the ShareFriend event
 * directly. The outcome is read from the requests sent, the remaining share count and the toasts.
 */
namespace LoveStream.Game.Tests.album;

/// <summary>The share reward claimed from the viewer when a completed share is reported, against the backend.</summary>
[Collection(AlbumCollection.Name)]
public sealed class PhotoShareTests : IDisposable
{
    private readonly AlbumFixture album;

    public PhotoShareTests(AlbumServer server)
    {
        album = new AlbumFixture(server.BaseUrl);
        album.EnteredBefore();
        // Without this key the viewer would take photo 1 as newly unlocked and end under the card,
        // with the share button hidden.
        album.Store.SetInt("first_unlockPhoto1", 1);
        album.Show(1, 1, 0, 0, 0, 0);
        album.TapCell(1);
        album.Settle();
        // The entrance is over after 3.2 s; before that the share button is not yet there to tap.
        album.Wait(3.2);
    }

    public void Dispose() => album.Dispose();

    [Fact]
    public void With_shares_left_a_share_completed_on_the_sheet_claims_the_reward_and_stores_the_reply()
    {
        Assert.Equal(3, DataManager.Instance.shareLimitCount);
        var balance = DataManager.Instance.kouhongNum;
        var refreshes = 0;
        GlobalEventSystem.Instance.Register(EventType.RefreshHall, _ => refreshes++);

        album.Harness.Tap("//UIPhotos/shareGame");
        Assert.Equal(DataManager.Instance.cdnUrl + "photos/1.jpg", Assert.Single(album.ShareSheet.Shares).ImageUrl);
        album.ShareSheet.CompleteShare();
        album.Pump(() => album.Toasts.Count > 0, "share reply");

        var request = Assert.Single(album.Poster.Requests);
        Assert.EndsWith("api/share", request.Url, StringComparison.Ordinal);
        Assert.Equal("{\"userId\":" + DataManager.Instance.playerID + "}", request.Body);
        Assert.Equal(2, DataManager.Instance.shareLimitCount);
        Assert.True(DataManager.Instance.kouhongNum > balance);
        Assert.Equal(1, refreshes);
        Assert.Equal(["获得爱心/500个！"], album.Toasts);
        Assert.Contains("监听相册分享刷新事件", album.Log.Infos);
    }

    [Fact]
    public void With_no_shares_left_a_completed_share_only_thanks_the_player()
    {
        // The count is changed only locally, which is enough: at zero the viewer sends no claim at
        // all.
        DataManager.Instance.shareLimitCount = 0;

        GlobalEventSystem.Instance.Dispatch(EventType.ShareFriend, new ShareFriend());
        album.Step(3);

        Assert.Empty(album.Poster.Requests);
        Assert.Equal(["分享成功！"], album.Toasts);
    }

    [Fact]
    public void The_viewer_listens_for_shares_only_while_it_is_shown()
    {
        album.Harness.Tap("//UIPhotos/onClose");
        Assert.False(album.Harness.IsVisible("//UIPhotos"));

        // With the viewer hidden its button cannot be tapped, so the event is dispatched directly.
        GlobalEventSystem.Instance.Dispatch(EventType.ShareFriend, new ShareFriend());
        album.Step(3);

        Assert.Empty(album.Poster.Requests);
        Assert.Empty(album.Toasts);
    }

    [Fact]
    public void A_failed_share_claim_is_only_logged()
    {
        album.Poster.Unreachable = true;

        GlobalEventSystem.Instance.Dispatch(EventType.ShareFriend, new ShareFriend());
        album.Pump(() => album.Poster.Replies.Count == 1, "failed request");
        // The poster records a reply before the game has handled it; these frames let the error
        // reach the log.
        album.Step(3);

        Assert.Empty(album.Toasts);
        // Only a successful reply lowers the count, so a failed claim costs the player no share.
        Assert.Equal(3, DataManager.Instance.shareLimitCount);
        Assert.Contains("connection refused", album.Log.Errors);
    }
}
