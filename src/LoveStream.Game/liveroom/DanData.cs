namespace LoveStream.Game;

/// <summary>One row of the dan table: the heat listed for a dan key.</summary>
public sealed class DanData
{
    public readonly int heatCount;

    public DanData(int heatcount)
    {
        heatCount = heatcount;
    }
}
