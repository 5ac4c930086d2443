/*
 * Checks the rules of LiveRoomEconomy directly on the Record and Store of LiveRoomRecordFixture,
 * without opening a room. A test puts grades, coupons, dan or heat into Record, calls the economy,
 * and reads the outcome from the returned value, from Record or from the store.
 */
namespace LoveStream.Game.Tests;

public sealed class LiveRoomEconomyTests : LiveRoomRecordFixture
{
    /// <summary>
    /// Each access makes a new LiveRoomEconomy, so whatever one call leaves for the next has to be
    /// held in Record.
    /// </summary>
    private LiveRoomEconomy Economy => new(Record);

    /// <summary>
    /// The step up from grade 1 costs 10700, so 10699 is one short. Grade 98 is the last and is
    /// refused as full even with 30000000 coupons.
    /// </summary>
    [Theory]
    [InlineData("icon", 1, 10700, LiveRoomEconomy.UpgradeOutcome.Upgraded, 2, 0)]
    [InlineData("heat", 1, 10700, LiveRoomEconomy.UpgradeOutcome.Upgraded, 2, 0)]
    [InlineData("icon", 1, 10699, LiveRoomEconomy.UpgradeOutcome.Short, 1, 10699)]
    [InlineData("icon", 98, 30000000, LiveRoomEconomy.UpgradeOutcome.FullGrade, 98, 30000000)]
    public void An_upgrade_pays_and_raises_its_grade_only_when_affordable_and_not_full(string kind, int grade, int coupons, LiveRoomEconomy.UpgradeOutcome expected, int gradeAfter, int couponsAfter)
    {
        if (kind == "icon")
        {
            Record.curAddIconCountGrade = grade;
        }
        else
        {
            Record.curAddHeatCountGrade = grade;
        }

        Record.curIconCount = coupons;
        Assert.Equal(expected, Economy.TryUpgrade(kind));
        Assert.Equal(gradeAfter, kind == "icon" ? Record.curAddIconCountGrade : Record.curAddHeatCountGrade);
        Assert.Equal(couponsAfter, Record.curIconCount);
        // A paid upgrade goes to the store as one batch, and a refused one writes no batch.
        Assert.Equal(expected == LiveRoomEconomy.UpgradeOutcome.Upgraded ? 1 : 0, Store.Batches.Count);
    }

    /// <summary>
    /// Both calls work on the same record, so the stored heat is their sum, and the rocket still
    /// reads the ladder at index 3 after the gift.
    /// </summary>
    [Fact]
    public void A_gift_gains_heat_by_kind_and_grade_and_a_rocket_by_the_dan_ladder()
    {
        Record.curDan = 3;
        var gift = Economy.AddHeat(isRocket: false);
        var rocket = Economy.AddHeat(isRocket: true);

        Assert.Equal(Record.UPropDatas[1].addHeatCount + Record.GiftDatas[1].iconCount, gift);
        Assert.Equal(Record.rockectAddHeatList[3], rocket);
        Assert.Equal(gift + rocket, Store.GetInt("1002curHeat"));
    }

    /// <summary>
    /// 555 lies halfway between the thresholds 330 and 780: 225 / 450 = 0.5.
    /// </summary>
    [Fact]
    public void The_heat_fraction_is_measured_from_the_current_dan_to_the_next()
    {
        Record.curDan = 1;
        Record.curHeat = 555;
        Assert.Equal((555f - 330) / (780 - 330), Economy.HeatFraction, 5);
        Assert.False(Economy.IsFullDan);
        // The last index of the threshold list is the highest dan.
        Record.curDan = Record.upGradeExpandDan.Count - 1;
        Assert.True(Economy.IsFullDan);
    }
}
