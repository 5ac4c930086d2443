/*
 * Draws the album grid from states handed straight to Show and checks what the player sees and
 * what a tap sets off. The fixture gets no backend address, so nobody logs in and the list of
 * recorded requests starts empty. The constructor marks the device as already visited, because
 * otherwise the introduction would open the viewer over the grid; the two introduction tests
 * delete that key before showing. xUnit builds a new instance, and so a new fixture, for each
 * case, and Dispose resets the singletons and album states that tests would otherwise pass on.
 */
using LoveStream.Engine.Rendering;

namespace LoveStream.Game.Tests.album;

/// <summary>The grid drawn from the photo states, and what a tap does before any exchange.</summary>
public sealed class AlbumGridTests : IDisposable
{
    private readonly AlbumFixture album = new();

    public AlbumGridTests() => album.EnteredBefore();

    public void Dispose() => album.Dispose();

    [Fact]
    public void Six_cells_stand_in_two_columns_named_for_scripts()
    {
        album.Show(0, 1, 0, 0, 0, 0);

        // Columns lie 340 apart and rows 590 apart: cell i takes column i % 2 and row i / 2, so
        // cell 3 is at (530, -910). Y is negative because it runs down from the content's top
        // edge.
        var expected = new[] { (190f, -320f), (530f, -320f), (190f, -910f), (530f, -910f), (190f, -1500f), (530f, -1500f) };
        for (var i = 0; i < 6; i++)
        {
            var cell = album.Harness.Find("//UIAlbum/AlbumItem" + i);
            Assert.Same(album.Album.listViewContent, cell.Parent);
            Assert.Equal(expected[i], (cell.LocalPosition.X, cell.LocalPosition.Y));
            Assert.True(album.Harness.IsVisible("//UIAlbum/AlbumItem" + i + "/onCLickItem"));
        }

        Assert.True(album.Harness.IsVisible("//UIAlbum/onClose"));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 0, 0, 0, 0 })]
    [InlineData(new[] { 1, 0, 2, 1, 0, 1 })]
    public void Only_a_locked_photo_is_masked_and_blurred(int[] states)
    {
        album.Show(states);

        for (var i = 0; i < 6; i++)
        {
            // State 2 must be drawn as clear as state 1, which is why the second data row contains
            // one.
            var locked = states[i] == 0;
            Assert.Equal(locked, album.Harness.IsVisible("//UIAlbum/AlbumItem" + i + "/lockMask"));
            Assert.Equal(locked ? 4f : 0f, album.BlurOf(i));
            Assert.Equal(Shaders.ImageBlur, album.Photo(i).Material!.Shader);
            Assert.Equal(AlbumAssets.Photo(i), album.Photo(i).Sprite?.Name);
        }
    }

    [Fact]
    public void Every_showing_redraws_from_the_states_with_a_fresh_material()
    {
        album.Show(0, 0, 0, 0, 0, 0);
        var before = album.Photo(2).Material;
        album.Album.onClose();
        Assert.False(album.Harness.IsVisible("//UIAlbum"));

        album.Show(0, 0, 1, 0, 0, 0);

        // The comparison is by reference: a reused material with its blur changed from 4 to 0
        // would pass the next check but fail this one.
        Assert.NotSame(before, album.Photo(2).Material);
        Assert.Equal(0f, album.BlurOf(2));
        Assert.False(album.Harness.IsVisible("//UIAlbum/AlbumItem2/lockMask"));
    }

    /// <summary>
    /// State 2 is drawn unlocked, yet a tap on it still asks for the video, just as state 0 does.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_photo_not_unlocked_offers_the_cg_video_and_a_skipped_one_changes_nothing(int state)
    {
        album.Show(1, state, 0, 0, 0, 0);

        album.TapCell(1);

        Assert.Single(album.Ads.Loads);
        Assert.Equal(DataManager.Instance.androidADCode["cg"], album.Ads.Last.AdUnitCode);
        album.Ads.Last.Play();
        album.Step();
        // The ad is skipped rather than completed, so nothing is earned; the three frames after it
        // give a wrongly sent request or opened viewer time to show up.
        album.Ads.Last.Skip();
        album.Step(3);
        Assert.Equal(state, AlbumData.data[1]);
        Assert.Empty(album.Poster.Requests);
        Assert.False(album.Harness.IsVisible("//UIPhotos"));
    }

    [Fact]
    public void A_tap_on_an_unlocked_photo_opens_the_viewer_on_it()
    {
        album.Show(1, 0, 0, 1, 0, 0);

        album.TapCell(3);

        Assert.True(album.Harness.IsVisible("//UIPhotos"));
        Assert.Equal(3, album.Viewer.index);
        Assert.Empty(album.Ads.Loads);
    }

    [Fact]
    public void The_first_entry_on_a_device_plays_the_introduction_once()
    {
        album.Store.DeleteKey("first_enterAlbum");
        album.Show(1, 0, 0, 0, 0, 0);

        Assert.True(album.Harness.IsVisible("//UIPhotos"));
        Assert.True(album.Viewer.firstenter);
        Assert.Equal("001", album.Viewer.photoPuppet!.AnimationName);
        Assert.Equal(1, album.Store.GetInt("first_enterAlbum"));
        Assert.Contains("是第一次进入相册", album.Log.Infos);

        // After 1.7 s the first animation has given way to the second; 1.5 s more, 3.2 s in all,
        // outlasts both, and the viewer closes by itself and pays.
        album.Wait(1.7);
        Assert.Equal("01", album.Viewer.photoPuppet.AnimationName);
        album.Wait(1.5);

        Assert.False(album.Harness.IsVisible("//UIPhotos"));
        Assert.Equal(["获得爱心/500个！"], album.Toasts);
        Assert.True(album.Harness.IsVisible("//UIAlbum"));

        // The same device, a later run: no introduction.
        using var later = new AlbumFixture(store: album.Store);
        // The second fixture has replaced the world and the singletons, so the first one must not
        // be driven after this point. Only the store is shared, and its key is what suppresses the
        // introduction.
        later.Show(1, 0, 0, 0, 0, 0);
        later.Step(5);
        Assert.False(later.Harness.IsVisible("//UIPhotos"));
        Assert.Contains("不是第一次进入相册", later.Log.Infos);
    }

    [Fact]
    public void Closing_during_the_introduction_hides_the_viewer_at_once_and_pays_no_toast()
    {
        album.Store.DeleteKey("first_enterAlbum");
        album.Show(1, 0, 0, 0, 0, 0);
        album.Wait(0.5);

        album.Harness.Tap("//UIPhotos/onClose");

        Assert.False(album.Harness.IsVisible("//UIPhotos"));
        // Four seconds outlast the whole introduction, so a reward still scheduled after the close
        // would appear here.
        album.Wait(4);
        Assert.Empty(album.Toasts);
    }
}
