/*
 * Pins the numbers of the live room's progression: income, upgrade costs, ad rewards, gift kinds
 * and the dan ladder. The fixture's InitData fills the tables, and most tests read them through
 * the record; the last two create the loaders themselves to check what they publish and what their
 * lookups return. Costs are also compared with a separate text table, so a change of balance has
 * to be made in both places.
 */
namespace LoveStream.Game.Tests;

public sealed class ProgressionTablesTests : LiveRoomRecordFixture
{
    /// <summary>
    /// The rows sit on both sides of the block edges. Income is 800 + 200 * grade, so grade 10
    /// gives 2800. The ad reward equals the upgrade cost of the block's last grade: grades 1, 2 and
    /// 10 all give 41000, and grade 11 moves on to 99400, the cost of grade 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 10700, 41000)]
    [InlineData(2, 1200, 13300, 41000)]
    [InlineData(10, 2800, 41000, 41000)]
    [InlineData(11, 3000, 45500, 99400)]
    [InlineData(20, 4800, 99400, 99400)]
    [InlineData(21, 5000, 107200, 199100)]
    [InlineData(90, 18800, 14916200, 14916200)]
    [InlineData(91, 19000, 16045200, 26660700)]
    [InlineData(98, 20400, 26660700, 26660700)]
    public void CouponRowsAtTheEdgesOfTheirBlocks(int grade, int income, int upgradeCost, int adReward)
    {
        var row = Record.IconDatas[grade];

        Assert.Equal(income, row.iconCount);
        Assert.Equal(upgradeCost, row.upGradeExpand);
        Assert.Equal(adReward, row.adGetIcon);
    }

    /// <summary>
    /// The ten ranges join without gaps from 1 to 98; the last one is short, with eight grades.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 41000)]
    [InlineData(11, 20, 99400)]
    [InlineData(21, 30, 199100)]
    [InlineData(31, 40, 412800)]
    [InlineData(41, 50, 823100)]
    [InlineData(51, 60, 1584700)]
    [InlineData(61, 70, 3372200)]
    [InlineData(71, 80, 7143000)]
    [InlineData(81, 90, 14916200)]
    [InlineData(91, 98, 26660700)]
    public void AdRewardIsConstantWithinEachBlockOfTen(int firstGrade, int lastGrade, int adReward)
    {
        for (var grade = firstGrade; grade <= lastGrade; grade++)
        {
            Assert.Equal(adReward, Record.IconDatas[grade].adGetIcon);
        }
    }

    [Fact]
    public void BothGradeTablesHoldGradesOneToNinetyEightInOrderWithTheSharedRisingCost()
    {
        var grades = Enumerable.Range(1, 98).ToArray();
        // The keys are compared as a sequence, so the order in which the loader adds the rows
        // counts as well.
        Assert.Equal(grades, Record.IconDatas.Keys);
        Assert.Equal(grades, Record.GiftDatas.Keys);

        for (var grade = 1; grade <= 98; grade++)
        {
            var heatRow = Record.GiftDatas[grade];
            // In this table iconCount holds the grade's own number, not a coupon income as in
            // IconDatas.
            Assert.Equal(grade, heatRow.iconCount);
            Assert.Equal(800 + (200 * grade), Record.IconDatas[grade].iconCount);
            Assert.Equal(Record.IconDatas[grade].upGradeExpand, heatRow.upGradeExpand);
            if (grade > 1)
            {
                Assert.True(heatRow.upGradeExpand > Record.GiftDatas[grade - 1].upGradeExpand, "cost falls at grade " + grade);
            }
        }

        Assert.Equal(10700, Record.GiftDatas[1].upGradeExpand);
        Assert.Equal(26660700, Record.GiftDatas[98].upGradeExpand);
    }

    [Fact]
    public void UpgradeCostOfEveryGradeMatchesTheCostTable()
    {
        // Skips the heading line and the first two pieces of each row, then reads the filled cells
        // from left to right and row by row, so costs[0] belongs to grade 1. A cell that is not a
        // number makes int.Parse throw.
        var costs = UpgradeCostTableText.Table.Split('\n')
            .Skip(1)
            .SelectMany(row => row.Split('|').Skip(2).Select(cell => cell.Trim()).Where(cell => cell.Length > 0))
            .Select(int.Parse)
            .ToList();

        Assert.Equal(98, costs.Count);
        for (var grade = 1; grade <= 98; grade++)
        {
            Assert.Equal(costs[grade - 1], Record.IconDatas[grade].upGradeExpand);
            Assert.Equal(costs[grade - 1], Record.GiftDatas[grade].upGradeExpand);
        }
    }

    [Theory]
    [InlineData(1, 1000, 10, 0)]
    [InlineData(2, 6000, 60, 500)]
    [InlineData(3, 13000, 130, 1000)]
    public void GiftKinds(int kind, int price, int heat, int unlockAt)
    {
        var row = Record.UPropDatas[kind];

        Assert.Equal(price, row.expandCount);
        Assert.Equal(heat, row.addHeatCount);
        Assert.Equal(unlockAt, row.unLockGrade);
        Assert.Equal(3, Record.UPropDatas.Count);
    }

    [Fact]
    public void DanTableIsKeyedByTheLadderKeysInLadderOrder()
    {
        // The table is keyed by ladder key, not by dan index, and its order must follow
        // danKeyList. Its heat values are not the thresholds of upGradeExpandDan: for dan 1 this
        // table has 300 and the threshold is 330.
        Assert.Equal(Record.danKeyList, Record.DanDatas.Keys);
        int[] heat =
        [
            0, 300, 1650, 3900, 8100, 13500, 23400, 35100, 48600, 63900,
            81950, 102950, 127100, 154600, 340900, 549700, 782200, 1039600, 1323100,
        ];
        Assert.Equal(heat, Record.DanDatas.Values.Select(d => d.heatCount));
    }

    /// <summary>
    /// The dan index rises while the key falls: dan 1 has key 50, dan 9 has key 10 and dan 18 has
    /// key 1. Dan 0 is the unranked start, with key 0 and no threshold.
    /// </summary>
    [Theory]
    [InlineData(0, "未上榜", 0, 0, 110)]
    [InlineData(1, "榜50", 50, 330, 150)]
    [InlineData(2, "榜45", 45, 780, 265)]
    [InlineData(9, "榜10", 10, 18630, 2085)]
    [InlineData(10, "榜9", 9, 26970, 2441)]
    [InlineData(17, "榜2", 2, 132225, 5010)]
    [InlineData(18, "榜1", 1, 157275, 5010)]
    public void DanLadderRows(int dan, string name, int key, int threshold, int rocketHeat)
    {
        Assert.Equal(name, Record.roleDan[dan]);
        Assert.Equal(key, Record.danKeyList[dan]);
        Assert.Equal(threshold, Record.upGradeExpandDan[dan]);
        Assert.Equal(rocketHeat, Record.rockectAddHeatList[dan]);
    }

    [Fact]
    public void DanLadderHasNineteenRisingStepsNamedAfterTheirKeys()
    {
        // The four lists are read with the same dan index, so they must have equal lengths.
        Assert.All(
            new[] { Record.roleDan.Count, Record.danKeyList.Count, Record.upGradeExpandDan.Count, Record.rockectAddHeatList.Count },
            count => Assert.Equal(19, count));
        // Starts at 1 because dan 0 has no step before it and its name does not follow the
        // pattern.
        for (var dan = 1; dan < 19; dan++)
        {
            Assert.Equal("榜" + Record.danKeyList[dan], Record.roleDan[dan]);
            Assert.True(Record.upGradeExpandDan[dan] > Record.upGradeExpandDan[dan - 1], "threshold falls at dan " + dan);
            // Equal neighbours are allowed here, since dans 17 and 18 both give 5010; the
            // thresholds must strictly rise.
            Assert.True(Record.rockectAddHeatList[dan] >= Record.rockectAddHeatList[dan - 1], "rocket heat falls at dan " + dan);
        }
    }

    [Fact]
    public void EachLoaderPublishesTheMapItHolds()
    {
        var icons = new UpGradeIconData();
        var characters = new CharacterData();
        var gifts = new UpGradeGiftData();
        var dans = new UpGradeDanData();
        var props = new UsePropData();

        // Each call replaces the map that the fixture had loaded into the record. The loader and
        // the record then share one object, so a change through either is seen by both.
        icons.InitializeIcondata();
        characters.InitializeCharacters();
        gifts.InitializeGiftdata();
        dans.InitializeDandata();
        props.InitializeUPropdata();

        Assert.Same(icons.icondata, Record.IconDatas);
        Assert.Same(characters.characters, Record.CharacterDatas);
        Assert.Same(gifts.giftdata, Record.GiftDatas);
        Assert.Same(dans.dandata, Record.DanDatas);
        Assert.Same(props.upropdata, Record.UPropDatas);
    }

    [Fact]
    public void LookupsGiveNothingOutsideTheTables()
    {
        var icons = new UpGradeIconData();
        var gifts = new UpGradeGiftData();
        var dans = new UpGradeDanData();
        var props = new UsePropData();
        icons.InitializeIcondata();
        gifts.InitializeGiftdata();
        dans.InitializeDandata();
        props.InitializeUPropdata();

        Assert.Null(icons.GetIconDataByGrade(0));
        Assert.Null(icons.GetIconDataByGrade(99));
        Assert.Null(gifts.GetGiftDataByGrade(99));
        // Looked up by ladder key: 11 is a valid dan index but not a key, so nothing is found. Key
        // 1 below is the top of the ladder and returns its last heat value, 1323100.
        Assert.Null(dans.GetDanDataByGrade(11));
        Assert.Null(props.GetUPropDataByGrade(4));
        Assert.Equal(20400, icons.GetIconDataByGrade(98)?.iconCount);
        Assert.Equal(98, gifts.GetGiftDataByGrade(98)?.iconCount);
        Assert.Equal(1323100, dans.GetDanDataByGrade(1)?.heatCount);
        Assert.Equal(13000, props.GetUPropDataByGrade(3)?.expandCount);
    }
}
