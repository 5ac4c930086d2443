/*
 * Plays the live room twice over one store file and checks that the second game shows what the
 * first one left. The first game sends gifts, buys both upgrades, picks another gift kind and
 * follows a second streamer; the second only loads and compares. Both open the same temporary
 * folder, and the nested usings dispose the game before its store, so the file is closed before it
 * is opened again.
 */
using LoveStream.Engine.Storage;
using LoveStream.Engine.Timing;

namespace LoveStream.Game.Tests;

public sealed class LiveRoomRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lovestream-liveroom-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning; the test's outcome does not depend on it.
        }
    }

    [Fact]
    public void A_restart_over_the_same_store_file_shows_the_same_room()
    {
        int coupons;
        using (var store = Open())
        using (var game = new LiveRoomScenario(store))
        {
            // Seeded before the room loads its record. One gift makes it 500, the count listed for
            // unlocking gift kind 2, which is chosen below; the second gift makes 501.
            game.Store.SetInt("allSendGiftCount", 499);
            game.Open();
            game.SetCoupons(60000);
            game.TapAfterCooldown("//SendGift");
            game.Harness.Tap("//OnClickImprove");
            game.Harness.Tap("//OnClickIconUpGrade");
            game.Harness.Tap("//OnClickHeatUpGrade");
            game.Harness.Tap("//UIImprove/OnClose");
            game.Harness.Tap("//OnClickGift");
            game.Harness.Tap("//OnClickUse2");
            game.Harness.Tap("//UIGift/OnClose");
            game.Harness.Tap("//OnClickSeekingAttention");
            game.Harness.Tap("//OnClickAttention");
            game.Harness.Tap("//OnClickConfirm");
            game.SyncToIncomeTick();
            game.TapAfterCooldown("//SendGift");
            coupons = game.Record.curIconCount;
            Assert.Equal(1001, game.Record.curRoleId);
        }

        using (var store = Open())
        using (var game = new LiveRoomScenario(store))
        {
            // The record is new: everything shown comes from the file.
            Assert.Equal(0, game.Record.curIconCount);
            game.Harness.WaitUntil(() => game.Harness.IsVisible("//UILiveRoom"), 2, "the live room");
            Assert.Equal(coupons, game.Record.curIconCount);
            // The first income tick comes one frame after the room shows, so the loaded amount is
            // compared before this step. Income at grade 2 is 1200.
            game.Harness.Step();
            Assert.Equal(coupons + 1200, game.Record.curIconCount);
            Assert.Equal("柳婷", game.Harness.TextOf("//textRoleName"));
            Assert.Equal("501", game.Harness.TextOf("//textAllRewardsNum"));
            Assert.Equal(2, game.Record.curAddIconCountGrade);
            Assert.Equal(2, game.Record.curAddHeatCountGrade);
            Assert.Equal("x6000", game.Harness.TextOf("//textSendCount"));
            Assert.Equal([1002, 1001], game.Record.followedList);
            // Gift kind 2 adds 60 heat and heat grade 2 adds 2 more. Streamer 1002 got kind 1 at
            // grade 1, so 10 + 1 = 11 below.
            Assert.Equal("62", game.Harness.TextOf("//textHeat"));

            game.Harness.Tap("//OnClickMyFollowed");
            Assert.Equal("未上榜", game.Harness.TextOf("//OnClickItem1/textDan"));
            game.Harness.Tap("//OnClickEnter");
            Assert.Equal("简宁", game.Harness.TextOf("//textRoleName"));
            Assert.Equal("11", game.Harness.TextOf("//textHeat"));
        }
    }

    private SqliteKeyValueStore Open() => SqliteKeyValueStore.ForDataDirectory(folder, new ManualWallClock(new DateTime(2026, 12, 23, 20, 0, 0)));
}
