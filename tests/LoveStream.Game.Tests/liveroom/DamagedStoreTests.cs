/*
 * Puts invalid values into the key-value store, loads the live room record from it, and checks
 * what the record falls back to. Numbers move to the nearest valid value, whereas a bad follow
 * list is rejected whole and the list in memory stays. Each repair or rejection logs exactly one
 * error, and a valid value logs none. Store, Record, Log and Restart come from the base fixture.
 */
namespace LoveStream.Game.Tests;

public sealed class DamagedStoreTests : LiveRoomRecordFixture
{
    /// <summary>
    /// Each row holds the key, the stored value, the expected value and a reader for the field.
    /// Role ids are a set and not a range: 1501 goes to 1002. For int.MinValue the distance to an
    /// id overflows an int, and a wrapped result would make 1002 look nearer than 1001.
    /// </summary>
    public static TheoryData<string, int, int, Func<LiveRoomDataManager, int>> StoredValues => new()
    {
        { "curPropGrade", 0, 1, r => r.curPropGrade },
        { "curPropGrade", 4, 3, r => r.curPropGrade },
        { "curPropGrade", int.MinValue, 1, r => r.curPropGrade },
        { "curPropGrade", 3, 3, r => r.curPropGrade },
        { "curAddIconCountGrade", 99, 98, r => r.curAddIconCountGrade },
        { "curAddIconCountGrade", 0, 1, r => r.curAddIconCountGrade },
        { "curAddIconCountGrade", 98, 98, r => r.curAddIconCountGrade },
        { "curAddHeatCountGrade", int.MaxValue, 98, r => r.curAddHeatCountGrade },
        { "curAddHeatCountGrade", -1, 1, r => r.curAddHeatCountGrade },
        { "curAddHeatCountGrade", 1, 1, r => r.curAddHeatCountGrade },
        { "curRoleId", 0, 1001, r => r.curRoleId },
        { "curRoleId", 1501, 1002, r => r.curRoleId },
        { "curRoleId", 1003, 1002, r => r.curRoleId },
        { "curRoleId", int.MaxValue, 1002, r => r.curRoleId },
        { "curRoleId", int.MinValue, 1001, r => r.curRoleId },
        { "curRoleId", 1001, 1001, r => r.curRoleId },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void ValuesOutsideTheTablesFallBackToTheNearestValidOne(string key, int stored, int expected, Func<LiveRoomDataManager, int> field)
    {
        Store.SetInt(key, stored);

        Record.InitLocalData();

        Assert.Equal(expected, field(Record));
        Assert.Equal(stored == expected ? 0 : 1, Log.Errors.Count());
    }

    [Theory]
    [InlineData(19, 18)]
    [InlineData(int.MaxValue, 18)]
    [InlineData(-1, 0)]
    [InlineData(18, 18)]
    public void DanOutsideTheLadderFallsBackToTheNearestDan(int stored, int expected)
    {
        // The dan is stored per streamer, with the role id in front of the key.
        Store.SetInt("1002curDan", stored);

        Record.UpdateRoleData();

        Assert.Equal(expected, Record.curDan);
        Assert.Equal(stored == expected ? 0 : 1, Log.Errors.Count());
        // The dan indexes the dialogue table, so a value beyond 18 must be brought back before
        // anything looks up a line with it.
        Assert.NotNull(Record.CharacterDatas[Record.curRoleId].Dialogue[Record.curDan]);
    }

    /// <summary>
    /// One bad element spoils the whole list: [1002,9999] does not become [1002]. An empty array is
    /// refused too, and 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"ids\":[1002]}")]
    [InlineData("1002")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("[1002,")]
    [InlineData("[1002]x")]
    [InlineData("[1002,\"1001\"]")]
    [InlineData("[1.5]")]
    [InlineData("[2147483648]")]
    [InlineData("[1002,9999]")]
    public void FollowListThatIsNotAnArrayOfStreamerIdsKeepsTheInMemoryList(string stored)
    {
        Store.SetString("followedList", stored);
        var list = Record.followedList;

        Record.InitLocalData();

        // The same list object must survive, and the damaged text stays in the store: loading does
        // not write a repair.
        Assert.Same(list, Record.followedList);
        Assert.Equal([1002], Record.followedList);
        Assert.Single(Log.Errors);
        Assert.Equal(stored, Store.GetString("followedList"));
    }

    [Fact]
    public void NextFollowRepairsADamagedFollowList()
    {
        Store.SetString("followedList", "garbage");
        Record.InitLocalData();

        // Following adds 1001 to the surviving in-memory list [1002] and saves the result over the
        // damaged text. The restarted record then reads both ids back.
        Record.AddNewRole(1001);
        var restarted = Restart();
        restarted.InitLocalData();

        Assert.Equal("[1002,1001]", Store.GetString("followedList"));
        Assert.Equal([1002, 1001], restarted.followedList);
    }
}
