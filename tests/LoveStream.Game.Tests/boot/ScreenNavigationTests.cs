/*
 * Walks the booted game from the gallery to the live room, and then through the beginner chapter
 * to the hall, by tapping buttons as a player would. The constructor registers the game with an
 * in-memory key-value store and a temporary data directory before it loads the gallery. Scene
 * changes are awaited on the harness, but content that comes from files is awaited in real time.
 */
using LoveStream.Engine.Storage;

namespace LoveStream.Game.Tests.boot;

public sealed class ScreenNavigationTests : GameTestWorld
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("lovestream-nav-").FullName;

    public ScreenNavigationTests()
    {
        World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        GameBoot.Register(World, new GameSettings { DataDir = dataDir });
        World.LoadScene(SceneNames.Gallery);
        Harness.Wait(0.2);
    }

    public override void Dispose()
    {
        // The world is torn down before its data directory is deleted from under it.
        base.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    private void WaitForScene(string name) => Harness.WaitUntil(() => World.SceneName == name, 2, "scene " + name);

    // Story scripts and saves are files: wait in real time, stepping frames, for them.
    private void WaitForFiles(Func<bool> condition, string what)
    {
        // The limit is 10 seconds of real time, since the number of frames stepped says nothing
        // about how far the file reading has got.
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "timed out waiting for " + what);
            Thread.Sleep(1);
            Harness.Step();
        }
    }

    [Fact]
    public void The_gallery_leads_to_the_live_room_and_to_the_beginner_chapter_which_leads_to_the_hall()
    {
        Harness.Tap("//OnClickOpenLiveRoom");
        WaitForScene(SceneNames.LiveRoom);
        Harness.WaitUntil(() => Harness.IsVisible("//UILiveRoom"), 2, "the live room");
        Harness.Tap("//UILiveRoom/OnClose");
        Assert.True(Harness.IsVisible("//UIPanel"));

        // The returned task is dropped; the next line polls the scene name instead.
        _ = World.LoadSceneAsync(SceneNames.Gallery);
        WaitForScene(SceneNames.Gallery);
        Harness.Tap("//OnClickOpenStory");
        WaitForFiles(() => Harness.IsVisible("//nextIndicator"), "the beginner chapter's first line");
        Harness.Tap("//btn_skip");
        Harness.Tap("//UISkip/OpenStartScene");
        WaitForFiles(() => Harness.IsVisible("//UIPanel"), "the hall");
    }
}
