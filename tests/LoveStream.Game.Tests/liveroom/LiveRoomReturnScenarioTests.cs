/*
 * Walks from the live room into a story chapter, skips it, returns through the hall and sends one
 * rocket. The room is entered twice in one process, so a handler left over from the first visit
 * would count the gift again. Record, store and screen are all compared, after WatchAd has closed
 * the video and so reported its completion.
 */
namespace LoveStream.Game.Tests;

public sealed class LiveRoomReturnScenarioTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    // Story scripts and saves are files: wait in real time, stepping frames, for them.
    private void WaitForFiles(Func<bool> condition, string what)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "timed out waiting for " + what);
            Thread.Sleep(1);
            game.Harness.Step();
        }
    }

    [Fact]
    public void Live_room_then_story_then_live_room_one_rocket_counts_one_gift()
    {
        var harness = game.Harness;
        game.Open();
        harness.Tap("//UILiveRoom/OnClose");
        // Into the beginner chapter, skip it, and back through the hall into the room.
        _ = harness.World.LoadSceneAsync(SceneNames.Beginner);
        WaitForFiles(() => harness.IsVisible("//btn_skip"), "the beginner chapter");
        WaitForFiles(() => harness.IsVisible("//nextIndicator"), "the first line");
        harness.Tap("//btn_skip");
        harness.Tap("//UISkip/OpenStartScene");
        WaitForFiles(() => harness.IsVisible("//OnClickLiveRoom"), "the hall");
        harness.Tap("//OnClickLiveRoom");
        game.Open();

        harness.Tap("//OnClickGift");
        harness.Tap("//UIGift/SendRocket");
        game.WatchAd();

        Assert.Equal(1, game.Record.allSendGiftCount);
        Assert.Equal(1, game.Store.GetInt("allSendGiftCount"));
        // At dan 0 a rocket is worth 110 heat, and the total started from 0; a second count would
        // give 220.
        Assert.Equal(110, game.Record.curHeat);
        Assert.Equal(110, game.Store.GetInt("1002curHeat"));
        Assert.Equal("110", harness.TextOf("//textHeat"));
    }
}
