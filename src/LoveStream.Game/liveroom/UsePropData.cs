namespace LoveStream.Game;

/// <summary>The gift-kind table (1 flower, 2 heart, 3 rocket), published into the live-room record.</summary>
public sealed class UsePropData
{
    /// <summary>The number of gift kinds; kinds run from 1 to this.</summary>
    internal const int KindCount = 3;

    // Index kind - 1: price in coupons, heat per gift, total gifts needed to unlock.
    private static readonly int[] ExpandCounts = [1000, 6000, 13000];
    private static readonly int[] AddHeatCounts = [10, 60, 130];
    private static readonly int[] UnLockGrades = [0, 500, 1000];

    public Dictionary<int, UPropData> upropdata = [];

    /// <summary>Builds the table in ascending kind order and publishes it as the record's UPropDatas.</summary>
    public void InitializeUPropdata()
    {
        var table = new Dictionary<int, UPropData>(KindCount);
        for (var kind = 1; kind <= KindCount; kind++)
        {
            table.Add(kind, new UPropData(ExpandCounts[kind - 1], AddHeatCounts[kind - 1], UnLockGrades[kind - 1]));
        }

        upropdata = table;
        LiveRoomDataManager.Instance.UPropDatas = table;
    }

    /// <summary>The row of the gift kind, or null outside 1 to 3.</summary>
    public UPropData? GetUPropDataByGrade(int grade) => upropdata.GetValueOrDefault(grade);
}
