namespace LoveStream.Game;

/// <summary>The dan table by dan key, in ladder order, published into the live-room record.</summary>
public sealed class UpGradeDanData
{
    // Parallel arrays in ladder order: dan key and the heat listed for it.
    private static readonly int[] DanKeys = [0, 50, 45, 40, 35, 30, 25, 20, 15, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1];

    private static readonly int[] HeatCounts =
    [
        0, 300, 1650, 3900, 8100, 13500, 23400, 35100, 48600, 63900,
        81950, 102950, 127100, 154600, 340900, 549700, 782200, 1039600, 1323100,
    ];

    public OrderedDictionary<int, DanData> dandata = [];

    /// <summary>Builds the table in ladder order and publishes it as the record's DanDatas.</summary>
    public void InitializeDandata()
    {
        var table = new OrderedDictionary<int, DanData>(DanKeys.Length);
        for (var i = 0; i < DanKeys.Length; i++)
        {
            table.Add(DanKeys[i], new DanData(HeatCounts[i]));
        }

        dandata = table;
        LiveRoomDataManager.Instance.DanDatas = table;
    }

    /// <summary>The row of the dan key, or null when the key is not on the ladder.</summary>
    public DanData? GetDanDataByGrade(int grade) => dandata.GetValueOrDefault(grade);
}
