using System.Globalization;
using System.Numerics;

namespace LoveStream.Game;

/// <summary>Number and time formatting for the live-room texts, and the placement of gift animations.</summary>
public static class ToolsManager
{
    // Used only while no world runs (a record test, say).
    private static readonly Random Detached = new(1223);
    private static Random? random;

    /// <summary>
    /// The random source of <see cref="GenerateRandomPosition"/>: the running world's seeded one unless a
    /// test set its own.
    /// </summary>
    public static Random Random
    {
        get => random ?? GameContext.World?.Random ?? Detached;
        set => random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Counts of ten thousand and more in wan ("1.23万", two decimals, ties to even), smaller ones
    /// as they are, and "9999+万" from a hundred million on.
    /// </summary>
    public static string FormatNumberWithWan(double number)
    {
        if (number >= 100000000)
        {
            return "9999+万";
        }

        if (number >= 10000)
        {
            var wan = Math.Round(number / 10000, 2, MidpointRounding.ToEven);
            return wan.ToString(CultureInfo.CurrentCulture) + "万";
        }

        return number.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Minutes and seconds as "mm:ss"; minutes above 99 keep all their digits.</summary>
    public static string SecondsToMmSs(int seconds)
    {
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }

    /// <summary>A random point of the gift layer: x from 0 to 200, y from -180 to 140 (both inclusive), z 0.</summary>
    public static Vector3 GenerateRandomPosition()
    {
        var x = RangeInclusive(0f, 200f);
        var y = RangeInclusive(-180f, 140f);
        return new Vector3(x, y, 0f);
    }

    // 2^24 + 1 evenly spaced steps give every float fraction in [0, 1], both ends included.
    private static float RangeInclusive(float min, float max)
    {
        const long steps = 1 << 24;
        var fraction = Random.NextInt64(0, steps + 1) / (float)steps;
        return min + ((max - min) * fraction);
    }
}
