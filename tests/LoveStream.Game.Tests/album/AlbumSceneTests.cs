/*
 * Plays the album screen as the registered game builds it, without the album fixture. The
 * constructor clears the singletons, supplies an empty store and real HTTP, registers the game,
 * sets the backend address and only then loads the scene. The script does the rest, and the states
 * and balance are read once it has ended.
 */
using LoveStream.Engine.Net;
using LoveStream.Engine.Storage;

namespace LoveStream.Game.Tests.album;

/// <summary>The "album" screen end to end, by script: a fresh account logs in, a photo is unlocked with a simulated video.</summary>
[Collection(AlbumCollection.Name)]
public sealed class AlbumSceneTests : GameTestWorld
{
    private readonly HttpClientPoster http = new();

    public AlbumSceneTests(AlbumServer server)
    {
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        World.SetService<IHttpPoster>(http);
        GameBoot.Register(World, new GameSettings { AdSeconds = 1 });
        DataManager.Instance.postUrl = server.BaseUrl;
        World.LoadScene(SceneNames.Album);
    }

    public override void Dispose()
    {
        // The world goes first, while the HTTP client it posts through still exists.
        base.Dispose();
        http.Dispose();
        DataManager.DestoryInstance();
        AlbumData.data = [0, 0, 0, 0, 0, 0];
    }

    [Fact]
    public void A_fresh_account_sees_photo_0_unlocked_and_unlocks_photo_1_with_a_video()
    {
        // The store is empty, so the introduction opens and has to be closed before the grid can
        // be tapped. The 1.5 wait outlasts the one-second ad set in the constructor, so closing
        // the ad counts as having watched it.
        var runner = Harness.RunScript("""
            wait-until-visible //UIAlbum/AlbumItem0 20
            wait-until-visible //UIPhotos 5
            tap //UIPhotos/onClose
            expect-hidden //UIPhotos
            expect-visible //UIAlbum/AlbumItem1/lockMask
            expect-hidden //UIAlbum/AlbumItem0/lockMask
            tap //UIAlbum/AlbumItem1/onCLickItem
            wait-until-visible //UIRewardedAd 5
            wait 1.5
            tap //UIRewardedAd/OnCloseAd
            wait-until-text //textR "500个！" 10
            expect-hidden //UIAlbum/AlbumItem1/lockMask
            tap //UIAlbum/AlbumItem1/onCLickItem
            expect-visible //UIPhotos
            """);

        Assert.True(runner.Failure == null, runner.Failure);
        Assert.Equal([1, 1, 0, 0, 0, 0], AlbumData.data);
        Assert.Equal(1500, DataManager.Instance.kouhongNum);
    }
}
