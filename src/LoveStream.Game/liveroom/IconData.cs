namespace LoveStream.Game;

/// <summary>One row of the coupon table: income per second, cost of the next grade, coupons per rewarded ad.</summary>
public sealed class IconData
{
    public readonly int iconCount;
    public readonly int upGradeExpand;
    public readonly int adGetIcon;

    public IconData(int count, int expand, int adgeticon)
    {
        iconCount = count;
        upGradeExpand = expand;
        adGetIcon = adgeticon;
    }
}
