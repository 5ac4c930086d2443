namespace LoveStream.Game;

// The dan ladder, indexed by dan index 0 to 18; the last index is the top dan.
public sealed partial class LiveRoomDataManager
{
    private static readonly string[] DanNames =
    [
        "未上榜", "榜50", "榜45", "榜40", "榜35", "榜30", "榜25", "榜20", "榜15", "榜10",
        "榜9", "榜8", "榜7", "榜6", "榜5", "榜4", "榜3", "榜2", "榜1",
    ];

    private static readonly int[] DanKeys = [0, 50, 45, 40, 35, 30, 25, 20, 15, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1];

    // Total heat at which each dan begins.
    private static readonly int[] DanHeatThresholds =
    [
        0, 330, 780, 1575, 2550, 3990, 6300, 8970, 12750, 18630,
        26970, 36735, 48015, 60900, 75480, 91845, 110700, 132225, 157275,
    ];

    // Heat of one rewarded rocket sent at each dan.
    private static readonly int[] DanRocketHeats =
    [
        110, 150, 265, 325, 480, 770, 890, 945, 1470, 2085,
        2441, 2820, 3221, 3240, 3637, 4190, 4305, 5010, 5010,
    ];
}
