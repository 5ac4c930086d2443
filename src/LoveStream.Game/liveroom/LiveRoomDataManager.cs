using System.Numerics;
using LoveStream.Engine.Storage;

namespace LoveStream.Game;

/// <summary>
/// The one record of live-room progress, shared by the live room, its panels and the hall. Values that
/// outlive the process are written to <see cref="Store"/> the moment they change.
/// </summary>
public sealed partial class LiveRoomDataManager : Singleton<LiveRoomDataManager>
{
    private static IKeyValueStore? store;

    public readonly int allRoleCount = 11;
    public int curIconCount;
    public int allSendGiftCount;
    public int autoSendLeftTime;
    public readonly int addAutoSendTime = 300;
    public readonly int firstUnlockNewRoleCount = 500;
    public readonly int secondUnlockNewRoleCount = 1000;
    public int curRoleId = 1002;
    public List<int> followedList = [1002];
    public int tempFollowId;
    public int curAddIconCountGrade = 1;
    public int curAddHeatCountGrade = 1;
    public int curPropGrade = 1;
    public int curHeat;
    public int curDan;
    public readonly List<string> roleDan;
    public readonly List<int> danKeyList;
    public readonly List<int> upGradeExpandDan;
    public readonly List<int> rockectAddHeatList;

    // Empty until the live room's InitData publishes the tables and the catalogue.
    public Dictionary<int, IconData> IconDatas = [];
    public Dictionary<int, GiftData> GiftDatas = [];
    public OrderedDictionary<int, CharacterDefaultData> CharacterDatas = [];
    public OrderedDictionary<int, DanData> DanDatas = [];
    public Dictionary<int, UPropData> UPropDatas = [];

    public Vector3 oriPos = Vector3.Zero;

    public LiveRoomDataManager()
    {
        roleDan = [.. DanNames];
        danKeyList = [.. DanKeys];
        upGradeExpandDan = [.. DanHeatThresholds];
        rockectAddHeatList = [.. DanRocketHeats];
    }

    /// <summary>The device's key-value store; the host sets it at start-up, before the record is used.</summary>
    public static IKeyValueStore Store
    {
        get => store ?? throw new InvalidOperationException("LiveRoomDataManager.Store has not been set by the host");
        set => store = value;
    }

    /// <summary>True while auto-send time is left.</summary>
    public bool autoSendState => autoSendLeftTime > 0;
}
