using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

// The live room's loading steps on the record: tables, stored values, the shown streamer, the reset.
public sealed partial class LiveRoomDataManager
{
    /// <summary>
    /// Builds the tables and the catalogue and publishes them into the record, in the order coupon table,
    /// catalogue, heat-gain table, dan table, gift kinds. Run on <see cref="Singleton{T}.Instance"/>.
    /// </summary>
    public void InitData()
    {
        new UpGradeIconData().InitializeIcondata();
        new CharacterData().InitializeCharacters();
        new UpGradeGiftData().InitializeGiftdata();
        new UpGradeDanData().InitializeDandata();
        new UsePropData().InitializeUPropdata();
    }

    /// <summary>Loads the shared stored values, each defaulting to its in-memory value.</summary>
    public void InitLocalData()
    {
        curRoleId = RepairRoleId(GetLocalDataForKey(LiveRoomLocalKeyData.CUR_ROLEID, curRoleId));
        allSendGiftCount = GetLocalDataForKey(LiveRoomLocalKeyData.ALL_SENDGIFT_COUNT, allSendGiftCount);
        curPropGrade = RepairInRange(
            LiveRoomLocalKeyData.CUR_PROP_GRADE,
            GetLocalDataForKey(LiveRoomLocalKeyData.CUR_PROP_GRADE, curPropGrade),
            1,
            UsePropData.KindCount);
        curAddIconCountGrade = RepairInRange(
            LiveRoomLocalKeyData.CUR_ADDICONCOUNT_GRADE,
            GetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDICONCOUNT_GRADE, curAddIconCountGrade),
            UpGradeCost.MinGrade,
            UpGradeCost.MaxGrade);
        curAddHeatCountGrade = RepairInRange(
            LiveRoomLocalKeyData.CUR_ADDHEATCOUNT_GRADE,
            GetLocalDataForKey(LiveRoomLocalKeyData.CUR_ADDHEATCOUNT_GRADE, curAddHeatCountGrade),
            UpGradeCost.MinGrade,
            UpGradeCost.MaxGrade);
        curIconCount = GetLocalDataForKey(LiveRoomLocalKeyData.CUR_ICON_COUNT, curIconCount);
        autoSendLeftTime = GetLocalDataForKey(LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, autoSendLeftTime);
        followedList = GetLocalFollowList();
        Log.Info("liveRoomIns.curRoleId===" + curRoleId + "liveRoomIns.allRoleCount===" + allRoleCount
            + "liveRoomIns.curPropGrade===" + curPropGrade + "liveRoomIns.curAddIconCountGrade===" + curAddIconCountGrade
            + "liveRoomIns.curAddHeatCountGrade===" + curAddHeatCountGrade + "liveRoomIns.curIconCount===" + curIconCount
            + "liveRoomIns.autoSendLeftTime" + autoSendLeftTime);
    }

    /// <summary>Loads the dan and heat of the shown streamer; a streamer never visited has 0 and 0.</summary>
    public void UpdateRoleData()
    {
        var danKey = LiveRoomLocalKeyData.ForRole(curRoleId, LiveRoomLocalKeyData.CUR_DAN);
        curDan = RepairInRange(danKey, GetLocalDataForKey(danKey, 0), 0, upGradeExpandDan.Count - 1);
        curHeat = GetLocalDataForKey(LiveRoomLocalKeyData.ForRole(curRoleId, LiveRoomLocalKeyData.CUR_HEAT), 0);
        Log.Info("liveRoomIns.curDan===" + curDan + "liveRoomIns.curHeat===" + curHeat);
    }

    /// <summary>
    /// Deletes every key of the store, other subsystems' keys included. The record keeps its values, so the
    /// next showing keeps them; the per-streamer dan and heat read back as 0.
    /// </summary>
    public void OnDeleteLocalKey()
    {
        Log.Info("DeleteAll");
        Store.DeleteAll();
    }

    /// <summary>The catalogue ids not yet followed, in catalogue order. Draws nothing at random.</summary>
    public List<int> GetRandomNewRoleList()
    {
        var candidates = new List<int>();
        foreach (var id in CharacterDatas.Keys)
        {
            if (!followedList.Contains(id))
            {
                candidates.Add(id);
            }
        }

        foreach (var id in candidates)
        {
            Log.Info("Key with different value: " + id);
        }

        return candidates;
    }
}
