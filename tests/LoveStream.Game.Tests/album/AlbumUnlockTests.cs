/*
 * Follows an unlock from the tap to the server's stored list. Watching the ad sets the local state
 * and posts all six states; the reply pays the balance, shows the first toast and starts a 1.5 s
 * fade, whose end brings the reward toast. The constructor logs in a fresh account, and the
 * fixture then forgets the login exchange, so recorded requests belong to the test. Tests pump
 * frames until the reply is in, then wait in game time for the fade. The later ones interrupt this
 * path by tapping, closing the album or failing the request.
 */
namespace LoveStream.Game.Tests.album;

/// <summary>Unlocking a photo against the embedded backend: the exchange, the fade, the toasts, the server's state.</summary>
[Collection(AlbumCollection.Name)]
public sealed class AlbumUnlockTests : IDisposable
{
    private readonly AlbumFixture album;
    private int refreshes;

    public AlbumUnlockTests(AlbumServer server)
    {
        album = new AlbumFixture(server.BaseUrl);
        album.EnteredBefore();
        // Registration has to follow the fixture's construction, which destroys the event system
        // and any handler on it.
        GlobalEventSystem.Instance.Register(EventType.RefreshHall, _ => refreshes++);
    }

    public void Dispose() => album.Dispose();

    [Fact]
    public void Unlocking_photo_3_sends_the_whole_list_then_fades_the_mask_and_pays_the_toasts_in_order()
    {
        album.Show(1, 0, 0, 0, 0, 0);
        var balance = DataManager.Instance.kouhongNum;
        album.TapCell(3);
        album.WatchVideo();

        // The local state is already 1 before the test waits for the reply.
        Assert.Equal(1, AlbumData.data[3]);
        Assert.Contains("解锁照片", album.Log.Infos);
        album.Pump(() => album.Toasts.Count > 0, "unlock reply");

        var request = Assert.Single(album.Poster.Requests);
        Assert.EndsWith("api/set-album", request.Url, StringComparison.Ordinal);
        Assert.Equal("{\"userId\":" + DataManager.Instance.playerID + ",\"status\":[1,0,0,1,0,0]}", request.Body);
        Assert.Equal(["解锁照片成功！"], album.Toasts);
        // Balance and hall refresh come with the reply; only the reward toast waits for the fade
        // to end.
        Assert.Equal(balance + 500, DataManager.Instance.kouhongNum);
        Assert.Equal(1, refreshes);
        Assert.Equal([1, 0, 0, 1, 0, 0], AlbumData.data);
        var cell = album.Cell(3);
        Assert.Equal(1, cell.lockState);
        Assert.True(cell.isTimerRunning);

        // Halfway: the mask still covers the blurred photo, at a third of the time left.
        album.Wait(0.75);
        Assert.True(album.Harness.IsVisible("//UIAlbum/AlbumItem3/lockMask"));
        Assert.Equal(4f, album.BlurOf(3));
        // Alpha is the time left divided by 3: with 0.75 s of 1.5 s left it is 0.25. The 0.05 s of
        // slack accepts about 0.233 to 0.267, since the wait starts a little after the fade does.
        Assert.InRange(album.Mask(3).Color.A, (0.75f - 0.05f) / 3, (0.75f + 0.05f) / 3);

        // Together with the first wait this makes 1.55 s, just past the end of the fade.
        album.Wait(0.8);
        Assert.False(cell.isTimerRunning);
        Assert.False(album.Harness.IsVisible("//UIAlbum/AlbumItem3/lockMask"));
        Assert.Equal(0f, album.BlurOf(3));
        // The mask ends inactive but with its alpha restored, so it is not left transparent.
        Assert.Equal(1f, album.Mask(3).Color.A);
        Assert.Equal(["解锁照片成功！", "获得爱心/500个！"], album.Toasts);
        Assert.Contains("定时器已完成!", album.Log.Infos);

        // ServerAlbum posts a request of its own, so it has to come after the check that exactly
        // one was sent.
        Assert.Equal([1, 0, 0, 1, 0, 0], album.ServerAlbum());
    }

    // The photo being revealed is what the player looks at, in either row of the grid.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_unlock_toasts_rise_clear_of_the_photo_being_revealed(int photo)
    {
        album.Show(1, 0, 0, 0, 0, 0);
        album.TapCell(photo);
        album.WatchVideo();
        album.Pump(() => album.Toasts.Count > 0, "unlock reply");
        var revealed = album.Harness.Find("//UIAlbum/AlbumItem" + photo + "/albumIcon");
        var lane = ToastManager.Instance!.Node;
        var crossings = new List<string>();
        // Runs until both toasts have been seen and have left the lane. The 600-frame cap stops a
        // stuck toast from hanging the test, and the toast check below catches a loop that ended
        // too early.
        for (var frame = 0; frame < 600 && (album.Toasts.Count < 2 || lane.Children.Any(c => c.ActiveInHierarchy)); frame++)
        {
            foreach (var toast in lane.Children.Where(c => c.ActiveInHierarchy))
            {
                // An overlap counts only if it is more than half a unit both wide and high, so
                // edges that merely touch do not fail. Crossings are collected so that a failure
                // lists every frame concerned.
                if (toast.CanvasRect.Intersect(revealed.CanvasRect) is { Width: > 0.5f, Height: > 0.5f })
                {
                    crossings.Add("frame " + frame + ": " + toast.CanvasRect + " over " + revealed.CanvasRect);
                }
            }

            album.Step();
        }

        Assert.Equal(["解锁照片成功！", "获得爱心/500个！"], album.Toasts);
        Assert.Empty(crossings);
    }

    [Fact]
    public void A_tap_during_the_fade_is_ignored_and_one_after_it_opens_the_viewer()
    {
        album.Show(1, 0, 0, 0, 0, 0);
        album.TapCell(3);
        album.WatchVideo();
        album.Pump(() => album.Cell(3).isTimerRunning, "unlock reply");
        // At 0.5 s about one second of the fade is left, so the tap below lands inside it.
        album.Wait(0.5);

        album.TapCell(3);

        Assert.Contains("正在解锁动画中", album.Log.Infos);
        Assert.Single(album.Ads.Loads);
        Assert.False(album.Harness.IsVisible("//UIPhotos"));
        // With the earlier 0.5 s this makes 1.6 s, longer than the fade, so the cell takes taps
        // again.
        album.Wait(1.1);
        album.TapCell(3);
        Assert.True(album.Harness.IsVisible("//UIPhotos"));
        Assert.Equal(3, album.Viewer.index);
    }

    [Fact]
    public void A_second_cell_unlocked_during_the_first_ones_fade_fades_beside_it()
    {
        album.Show(1, 0, 0, 0, 0, 0);
        album.TapCell(1);
        album.WatchVideo();
        album.Pump(() => album.Cell(1).isTimerRunning, "first reply");
        album.TapCell(4);
        album.WatchVideo();

        // Both fades must be running in the same frame, so the second ad and its reply have to fit
        // within the first cell's 1.5 s.
        album.Pump(() => album.Cell(1).isTimerRunning && album.Cell(4).isTimerRunning, "both replies");
        album.Wait(1.6);

        Assert.False(album.Cell(1).isTimerRunning || album.Cell(4).isTimerRunning);
        Assert.Equal(2, album.Toasts.Count(t => t == "获得爱心/500个！"));
        // The second request carries the first cell's state as well, since the whole list is sent
        // each time.
        Assert.Equal([1, 1, 0, 0, 1, 0], album.ServerAlbum());
    }

    [Fact]
    public void A_reply_that_arrives_after_the_album_closed_still_ends_the_unlock_once()
    {
        album.Show(1, 0, 0, 0, 0, 0);
        album.TapCell(2);
        album.WatchVideo();
        // Closing directly, without running a frame, hides the album before the test starts
        // waiting for the reply.
        album.Album.onClose();

        album.Pump(() => album.Toasts.Count >= 2, "unlock reply");
        // Two more seconds exceed a full fade, so a second ending would add a toast and fail the
        // check below.
        album.Wait(2);

        Assert.Equal(["解锁照片成功！", "获得爱心/500个！"], album.Toasts);
        var cell = album.Cell(2);
        Assert.Equal(1, cell.lockState);
        Assert.False(cell.isTimerRunning);
        // Show without arguments keeps the current states, so the grid is redrawn from what the
        // unlock left behind.
        album.Show();
        Assert.False(album.Harness.IsVisible("//UIAlbum/AlbumItem2/lockMask"));
        Assert.Equal(0f, album.BlurOf(2));
        album.TapCell(2);
        Assert.True(album.Harness.IsVisible("//UIPhotos"));
    }

    [Fact]
    public void Closing_the_album_during_the_fade_ends_the_unlock_once_and_the_cell_takes_taps_again()
    {
        album.Show(1, 0, 0, 0, 0, 0);
        album.TapCell(5);
        album.WatchVideo();
        album.Pump(() => album.Cell(5).isTimerRunning, "unlock reply");
        album.Wait(0.4);

        album.Harness.Tap("//UIAlbum/onClose");
        album.Wait(2);

        Assert.Equal(["解锁照片成功！", "获得爱心/500个！"], album.Toasts);
        Assert.False(album.Cell(5).isTimerRunning);
        album.Show();
        // Showing the album again must not replay the ending that the close already brought about.
        Assert.Equal(["解锁照片成功！", "获得爱心/500个！"], album.Toasts);
        Assert.Equal(0f, album.BlurOf(5));
        album.TapCell(5);
        Assert.True(album.Harness.IsVisible("//UIPhotos"));
    }

    [Fact]
    public void A_failed_unlock_request_only_logs_and_the_next_showing_draws_the_photo_unlocked()
    {
        album.Show(1, 0, 0, 0, 0, 0);
        // This is set after the constructor's login, which needs the real connection.
        album.Poster.Unreachable = true;
        album.TapCell(1);
        album.WatchVideo();
        album.Pump(() => album.Poster.Replies.Count == 1, "failed request");
        album.Step(3);

        Assert.Empty(album.Toasts);
        Assert.Contains("connection refused", album.Log.Errors);
        Assert.True(album.Harness.IsVisible("//UIAlbum/AlbumItem1/lockMask"));
        Assert.Equal(4f, album.BlurOf(1));
        Assert.Equal(0, refreshes);

        album.Album.onClose();
        album.Show();
        // The local state became 1 when the ad ended and stays so after the failure, while the
        // mask follows only at the next showing.
        Assert.False(album.Harness.IsVisible("//UIAlbum/AlbumItem1/lockMask"));
        // ServerAlbum asks over the same poster, so the connection must be back first; the server
        // still has only photo 0 unlocked.
        album.Poster.Unreachable = false;
        Assert.Equal([1, 0, 0, 0, 0, 0], album.ServerAlbum());
    }
}
