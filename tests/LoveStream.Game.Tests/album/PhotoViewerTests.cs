/*
 * Opens photos in the viewer over a grid where all six are unlocked, without a backend. Each
 * opening plays "001", then "01", then a looping "idle". The store key "first_unlockPhoto" plus
 * the index decides how it ends: if unset, blurred under the card; if set, sharp with the share
 * button. Tests that need the button therefore set the key before calling Open.
 */
namespace LoveStream.Game.Tests.album;

/// <summary>The photo viewer: entrance, first opening, closing and the addresses it loads.</summary>
public sealed class PhotoViewerTests : IDisposable
{
    private readonly AlbumFixture album = new();

    public PhotoViewerTests()
    {
        album.EnteredBefore();
        album.Show(1, 1, 1, 1, 1, 1);
    }

    public void Dispose() => album.Dispose();

    private UIPhotos Viewer => album.Viewer;

    /// <summary>
    /// The fallback of -1 tells a missing property from a blur that really is 0.
    /// </summary>
    private float Blur => Viewer.photoPuppet!.Material!.GetFloat("_blurSizeX", -1);

    [Fact]
    public void Photo_2_plays_its_entrance_then_idles_blurred_under_the_card_the_first_time_and_sharp_with_controls_after()
    {
        Open(2);
        // Holds only changes of animation, not one entry per frame. LastOrDefault gives null on
        // the empty list, so frames before any animation has a name add nothing.
        var seen = new List<string?>();
        for (var t = 0; t < 240 && !seen.Contains("idle"); t++)
        {
            album.Step();
            if (seen.LastOrDefault() != Viewer.photoPuppet!.AnimationName)
            {
                seen.Add(Viewer.photoPuppet.AnimationName);
            }
        }

        Assert.Equal(["001", "01", "idle"], seen);
        Assert.True(Viewer.photoPuppet!.GetCurrent(0)!.Loop);
        Assert.Equal(2.5f, Blur);
        Assert.Equal(2.5f, Viewer.photoPuppet.Material!.GetFloat("_blurSizeY", -1));
        Assert.True(album.Harness.IsVisible("//UIPhotos/photoCapture"));
        Assert.False(album.Harness.IsVisible("//UIPhotos/shareGame"));
        // The first opening writes the key itself, which is why the second Open(2) below ends
        // sharp and with controls.
        Assert.Equal(1, album.Store.GetInt("first_unlockPhoto2"));
        Assert.Equal(AlbumAssets.Photo(2), Viewer.photoIcon!.GetComponent<Engine.Ui.Image>()!.Sprite?.Name);

        // In the idle pose a close closes.
        album.Harness.Tap("//UIPhotos/onClose");
        Assert.False(album.Harness.IsVisible("//UIPhotos"));

        Open(2);
        album.Wait(3.2);
        Assert.Equal("idle", Viewer.photoPuppet.AnimationName);
        Assert.Equal(0f, Blur);
        Assert.False(album.Harness.IsVisible("//UIPhotos/photoCapture"));
        Assert.True(album.Harness.IsVisible("//UIPhotos/shareGame"));
        Assert.Contains("不是第一次解锁照片", album.Log.Infos);
    }

    [Fact]
    public void Close_during_the_entrance_jumps_to_idle_and_a_second_close_hides_the_viewer()
    {
        // With the key set, the skipped entrance ends with the share button rather than the card.
        album.Store.SetInt("first_unlockPhoto4", 1);
        Open(4);
        album.Wait(0.5);
        Assert.Equal("001", Viewer.photoPuppet!.AnimationName);

        Assert.True(Viewer.photoPuppet.PartsLoaded);
        album.Harness.Tap("//UIPhotos/onClose");

        // The skip re-initialises the puppet without its pictures going missing for a frame.
        Assert.True(Viewer.photoPuppet.PartsLoaded);
        Assert.True(album.Harness.IsVisible("//UIPhotos"));
        // Here the first close only cuts the entrance short and the viewer stays open, unlike
        // during the introduction, where it hides at once.
        Assert.Equal("idle", Viewer.photoPuppet.AnimationName);
        Assert.Contains("当前播放的Puppet动画是: 001", album.Log.Infos);
        Assert.True(album.Harness.IsVisible("//UIPhotos/shareGame"));

        // The skipped entrance's completions no longer arrive.
        album.Wait(3);
        // Three seconds cover what was left of the entrance, so a late completion would have
        // changed the animation by now.
        Assert.Equal("idle", Viewer.photoPuppet.AnimationName);

        album.Harness.Tap("//UIPhotos/onClose");
        Assert.False(album.Harness.IsVisible("//UIPhotos"));
    }

    [Fact]
    public void Photo_0_loads_skeleton_W_001_1_and_title_0_and_shares_its_own_picture()
    {
        album.Store.SetInt("first_unlockPhoto0", 1);
        Open(0);
        album.Wait(3.2);

        // Backslashes are turned round so that the suffix also matches where paths use them.
        // Skeleton names count from 1 and titles from 0, so photo 0 pairs W_001_1 with
        // img_title_0.
        Assert.EndsWith("album/W_001_1/W_001_1_SkeletonData.json", Viewer.photoPuppet!.Data!.Source.Replace('\\', '/'), StringComparison.Ordinal);
        Assert.Equal("Assets/Backgrounds/NewHall/Album/photos/img_title_0.png", Viewer.imgTitle!.GetComponent<Engine.Ui.Image>()!.Sprite?.Name);
        Assert.Same(Viewer.imgTitle.GetComponent<Engine.Ui.Image>()!.Sprite, Viewer.imageTitle!.GetComponent<Engine.Ui.Image>()!.Sprite);

        album.Harness.Tap("//UIPhotos/shareGame");

        var share = Assert.Single(album.ShareSheet.Shares);
        Assert.Equal(DataManager.Instance.cdnUrl + "photos/0.jpg", share.ImageUrl);
        Assert.Equal("快来和我一起谈恋爱", share.Title);
        Assert.Equal("", share.Path);
        Assert.Equal("", share.Query);
    }

    [Fact]
    public void Every_photo_skeleton_has_the_entrance_and_idle_animations()
    {
        for (var i = 0; i < AlbumData.PhotoCount; i++)
        {
            // Declared inside the loop so that each load fills its own variable; a shared one
            // would still hold the previous skeleton and end the wait at once.
            Engine.Puppets.PuppetData? data = null;
            album.Harness.Assets.Load<Engine.Puppets.PuppetData>(AlbumAssets.Skeleton(i), d => data = d);
            album.Pump(() => data != null, "skeleton " + i);
            foreach (var name in new[] { "001", "01", "idle" })
            {
                Assert.NotNull(data!.FindAnimation(name));
            }
        }
    }

    /// <summary>
    /// Calls the cell directly instead of tapping. The frame in between lets the viewer ask for its
    /// assets, since Settle returns at once when nothing is pending.
    /// </summary>
    private void Open(int i)
    {
        album.Cell(i).showPhotoview(i);
        album.Step();
        album.Settle();
    }
}
