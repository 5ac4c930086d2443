/*
 * Checks how the live-room record loads from and writes to a key-value store. The fixture gives
 * each test an empty store and a newly built record; a test fills one of them, calls InitLocalData
 * for the shared values, then UpdateRoleData for the streamer's dan and heat, and reads the fields
 * back. That order matters, as UpdateRoleData picks its keys by curRoleId, which InitLocalData may
 * change. An absent shared key leaves its field as it was, while an absent dan or heat key gives
 * 0. The record and its store hang on static members, so tests that use them must not overlap.
 */
namespace LoveStream.Game.Tests;

public sealed class LiveRoomPersistenceTests : LiveRoomRecordFixture
{
    /// <summary>
    /// Each row pairs a key constant with its literal text, a value to store and the field that
    /// should receive it. The values differ from one another and from the fresh defaults, so a key
    /// read into the wrong field, or not read at all, cannot pass by chance.
    /// </summary>
    public static TheoryData<string, string, int, Func<LiveRoomDataManager, int>> SharedKeys => new()
    {
        { LiveRoomLocalKeyData.CUR_ROLEID, "curRoleId", 1001, r => r.curRoleId },
        { LiveRoomLocalKeyData.ALL_SENDGIFT_COUNT, "allSendGiftCount", 777, r => r.allSendGiftCount },
        { LiveRoomLocalKeyData.CUR_PROP_GRADE, "curPropGrade", 2, r => r.curPropGrade },
        { LiveRoomLocalKeyData.CUR_ADDICONCOUNT_GRADE, "curAddIconCountGrade", 15, r => r.curAddIconCountGrade },
        { LiveRoomLocalKeyData.CUR_ADDHEATCOUNT_GRADE, "curAddHeatCountGrade", 3, r => r.curAddHeatCountGrade },
        { LiveRoomLocalKeyData.CUR_ICON_COUNT, "curIconCount", 123456, r => r.curIconCount },
        { LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, "autoSendLeftTime", 42, r => r.autoSendLeftTime },
    };

    [Theory]
    [MemberData(nameof(SharedKeys))]
    public void EachSharedValueIsReadFromItsOwnKey(string constant, string key, int stored, Func<LiveRoomDataManager, int> field)
    {
        // The literal pins the stored name: if the constant changed, values saved under the old
        // name would no longer be found.
        Assert.Equal(key, constant);
        Store.SetInt(key, stored);

        Record.InitLocalData();

        Assert.Equal(stored, field(Record));
    }

    [Fact]
    public void FreshInstallShowsStreamer1002AtTheStart()
    {
        Record.InitLocalData();
        Record.UpdateRoleData();

        Assert.Equal(1002, Record.curRoleId);
        Assert.Equal(0, Record.curDan);
        Assert.Equal(0, Record.curHeat);
        Assert.Equal(0, Record.curIconCount);
        Assert.Equal(0, Record.allSendGiftCount);
        Assert.Equal(1, Record.curPropGrade);
        Assert.Equal(1, Record.curAddIconCountGrade);
        Assert.Equal(1, Record.curAddHeatCountGrade);
        Assert.Equal(0, Record.autoSendLeftTime);
        Assert.False(Record.autoSendState);
        Assert.Equal([1002], Record.followedList);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The values set here differ from the defaults, so a load that reset fields on a missing key
    /// would show. Assert.Same also rules out an equal copy of the list.
    /// </summary>
    [Fact]
    public void AbsentKeysKeepTheValuesInMemory()
    {
        Record.curIconCount = 5000;
        Record.curPropGrade = 3;
        Record.curRoleId = 1001;
        var list = Record.followedList;

        Record.InitLocalData();

        Assert.Equal(5000, Record.curIconCount);
        Assert.Equal(3, Record.curPropGrade);
        Assert.Equal(1001, Record.curRoleId);
        Assert.Same(list, Record.followedList);
    }

    [Fact]
    public void StoredValuesSurviveARestart()
    {
        var record = Record;
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, 99400);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.ALL_SENDGIFT_COUNT, 501);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_PROP_GRADE, 2);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDICONCOUNT_GRADE, 3);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDHEATCOUNT_GRADE, 15);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, 300);
        record.AddNewRole(1001);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.CUR_ROLEID, 1001);
        // ForRole puts the id before the key, here 1001curHeat, so the restarted record finds
        // these two numbers once its curRoleId is 1001.
        record.SetLocalDataForKey(LiveRoomLocalKeyData.ForRole(1001, LiveRoomLocalKeyData.CUR_HEAT), 350);
        record.SetLocalDataForKey(LiveRoomLocalKeyData.ForRole(1001, LiveRoomLocalKeyData.CUR_DAN), 1);

        var restarted = Restart();
        Assert.NotSame(record, restarted);
        restarted.InitLocalData();
        restarted.UpdateRoleData();

        Assert.Equal(99400, restarted.curIconCount);
        Assert.Equal(501, restarted.allSendGiftCount);
        Assert.Equal(2, restarted.curPropGrade);
        Assert.Equal(3, restarted.curAddIconCountGrade);
        Assert.Equal(15, restarted.curAddHeatCountGrade);
        Assert.Equal(300, restarted.autoSendLeftTime);
        Assert.True(restarted.autoSendState);
        Assert.Equal(1001, restarted.curRoleId);
        Assert.Equal([1002, 1001], restarted.followedList);
        Assert.Equal(350, restarted.curHeat);
        Assert.Equal(1, restarted.curDan);
    }

    [Fact]
    public void DanAndHeatAreKeptPerStreamer()
    {
        Assert.Equal("1002curHeat", LiveRoomLocalKeyData.ForRole(1002, LiveRoomLocalKeyData.CUR_HEAT));
        Store.SetInt("1002curDan", 5);
        Store.SetInt("1002curHeat", 4000);

        Record.UpdateRoleData();
        Assert.Equal((5, 4000), (Record.curDan, Record.curHeat));

        Record.curRoleId = 1001;
        Record.UpdateRoleData();
        // Streamer 1001 has no stored keys, so both fields must drop to 0 instead of keeping 5 and
        // 4000 from the streamer shown before.
        Assert.Equal((0, 0), (Record.curDan, Record.curHeat));

        Record.curRoleId = 1002;
        Record.UpdateRoleData();
        Assert.Equal((5, 4000), (Record.curDan, Record.curHeat));
        Assert.Contains("liveRoomIns.curDan===5liveRoomIns.curHeat===4000", Log.Infos);
    }

    [Fact]
    public void FollowingStoresTheListAtOnceAsACompactArray()
    {
        Record.AddNewRole(1001);

        Assert.Equal("[1002,1001]", Store.GetString("followedList"));
        Assert.Contains("SetLocalFollowList[1002,1001]", Log.Infos);
        Assert.Empty(Record.GetRandomNewRoleList());
    }

    [Fact]
    public void EmptyStoredFollowListLeavesTheInMemoryListInUse()
    {
        Store.SetString("followedList", string.Empty);
        var list = Record.followedList;

        Record.InitLocalData();

        Assert.Same(list, Record.followedList);
        Assert.Contains("jsonString===", Log.Infos);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void StoredFollowListIsReadIntoANewList()
    {
        // The spaces and the reversed order show that the text is parsed as an array and its order
        // kept, not matched against the compact form that AddNewRole writes.
        Store.SetString("followedList", " [ 1001 , 1002 ] ");
        var list = Record.followedList;

        Record.InitLocalData();

        Assert.NotSame(list, Record.followedList);
        Assert.Equal([1001, 1002], Record.followedList);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void LoadingWritesOneSummaryLine()
    {
        Store.SetInt("curIconCount", 12);
        Store.SetInt("autoSendLeftTime", 7);

        Record.InitLocalData();

        Assert.Contains(
            "liveRoomIns.curRoleId===1002liveRoomIns.allRoleCount===11liveRoomIns.curPropGrade===1"
            + "liveRoomIns.curAddIconCountGrade===1liveRoomIns.curAddHeatCountGrade===1liveRoomIns.curIconCount===12"
            + "liveRoomIns.autoSendLeftTime7",
            Log.Infos);
    }

    [Fact]
    public void DeletingAllKeysEmptiesTheStoreButKeepsTheRecord()
    {
        Store.SetInt("curIconCount", 5000);
        Store.SetInt("allSendGiftCount", 600);
        Store.SetInt("curAddHeatCountGrade", 4);
        Store.SetString("followedList", "[1002,1001]");
        Store.SetInt("1002curDan", 5);
        Store.SetInt("1002curHeat", 4000);
        // No assertion on the record depends on this key; it is here so that the empty store below
        // proves the deletion is not limited to the record's own values.
        Store.SetInt("xsyd", 1);
        Record.InitLocalData();
        Record.UpdateRoleData();

        Record.OnDeleteLocalKey();

        Assert.Empty(Store.Keys);
        Assert.Contains("DeleteAll", Log.Infos);
        Assert.Equal((5000, 600, 4, 5, 4000), (Record.curIconCount, Record.allSendGiftCount, Record.curAddHeatCountGrade, Record.curDan, Record.curHeat));

        // Loading again from the empty store shows both rules side by side: the shared values stay
        // at 5000, 600 and 4, while dan and heat go from 5 and 4000 to 0.
        Record.InitLocalData();
        Record.UpdateRoleData();

        Assert.Equal(5000, Record.curIconCount);
        Assert.Equal(600, Record.allSendGiftCount);
        Assert.Equal(4, Record.curAddHeatCountGrade);
        Assert.Equal(1002, Record.curRoleId);
        Assert.Equal([1002, 1001], Record.followedList);
        Assert.Equal((0, 0), (Record.curDan, Record.curHeat));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(300, true)]
    [InlineData(-3, false)]
    public void AutoSendRunsWhileTimeIsLeft(int secondsLeft, bool running)
    {
        // The flag follows from the seconds left and is true above zero, so -3 counts as stopped
        // just like 0.
        Record.autoSendLeftTime = secondsLeft;

        Assert.Equal(running, Record.autoSendState);
    }

    [Fact]
    public void UsingTheRecordWithoutAStoreFailsClearly()
    {
        // The fixture has already built the instance, so it is the load that meets the missing
        // store. The null does not carry over to the next record test, because the fixture's
        // constructor assigns Store again.
        LiveRoomDataManager.Store = null!;

        var error = Assert.Throws<InvalidOperationException>(() => Record.InitLocalData());

        Assert.Contains("Store", error.Message);
    }
}
