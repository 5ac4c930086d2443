namespace LoveStream.Game;

/// <summary>One row of the heat-gain table: the heat bonus per gift and the cost of the next grade.</summary>
public sealed class GiftData
{
    public readonly int iconCount;
    public readonly int upGradeExpand;

    public GiftData(int count, int expand)
    {
        iconCount = count;
        upGradeExpand = expand;
    }
}
