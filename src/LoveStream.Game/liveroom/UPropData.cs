namespace LoveStream.Game;

/// <summary>One gift kind: its price in coupons, its heat, and the total gifts needed to unlock it.</summary>
public sealed class UPropData
{
    public readonly int expandCount;
    public readonly int addHeatCount;
    public readonly int unLockGrade;

    public UPropData(int expandcount, int addheatCount, int unLockgrade)
    {
        expandCount = expandcount;
        addHeatCount = addheatCount;
        unLockGrade = unLockgrade;
    }
}
