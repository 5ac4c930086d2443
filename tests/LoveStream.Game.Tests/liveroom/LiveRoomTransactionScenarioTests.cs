/*
 * Performs a paid gift, a rocket and two upgrades through the interface, over a fake store that
 * records each batch of writes. Each test then compares the keys of the latest matching batch, in
 * order, with the full expected list, so a missing, extra or reordered write fails.
 */
namespace LoveStream.Game.Tests;

// Each action that changes several stored values writes them in one transaction, so a process killed
// in between keeps all of them or none.
public sealed class LiveRoomTransactionScenarioTests : IDisposable
{
    private readonly FakeKeyValueStore store = new();
    private readonly LiveRoomScenario game;

    public LiveRoomTransactionScenarioTests()
    {
        game = new LiveRoomScenario(store);
    }

    public void Dispose() => game.Dispose();

    private List<string> BatchWriting(string key) => store.Batches.Last(b => b.Contains(key));

    [Fact]
    public void A_paid_gift_that_raises_the_dan_writes_count_heat_coupons_and_dan_together()
    {
        // A kind 1 gift at heat grade 1 adds 11, and 320 + 11 = 331 just passes the 330 needed for
        // dan 1.
        store.SetInt("1002curHeat", 320);
        game.Open();
        game.SetCoupons(5000);
        store.LooseWrites.Clear();
        game.TapAfterCooldown("//SendGift");

        Assert.Equal(1, game.Record.curDan);
        Assert.Equal(["allSendGiftCount", "1002curHeat", "curIconCount", "1002curDan"], BatchWriting("allSendGiftCount"));
        Assert.Empty(store.LooseWrites);
    }

    [Fact]
    public void A_rocket_writes_count_and_heat_together()
    {
        game.Open();
        game.Harness.Tap("//OnClickGift");
        game.Harness.Tap("//UIGift/SendRocket");
        game.WatchAd();

        Assert.Equal(1, game.Record.allSendGiftCount);
        // No coupons are listed because an ad pays for the rocket, and no dan because 110 heat is
        // below 330.
        Assert.Equal(["allSendGiftCount", "1002curHeat"], BatchWriting("allSendGiftCount"));
    }

    [Theory]
    [InlineData("OnClickIconUpGrade", "curAddIconCountGrade")]
    [InlineData("OnClickHeatUpGrade", "curAddHeatCountGrade")]
    public void An_upgrade_writes_its_price_and_its_grade_together(string button, string gradeKey)
    {
        game.Open();
        game.Harness.Tap("//OnClickImprove");
        // Exactly the price of grade 1 in both tables, so the upgrade must work with nothing to
        // spare.
        game.SetCoupons(10700);
        game.Harness.Tap("//" + button);

        Assert.Equal(2, store.GetInt(gradeKey));
        Assert.Equal(["curIconCount", gradeKey], BatchWriting(gradeKey));
    }
}
