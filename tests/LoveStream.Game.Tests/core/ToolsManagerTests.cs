/*
 * Checks the number, time and random-position helpers of ToolsManager. The number format follows
 * the current culture and the positions come from a replaceable static Random, so both are saved
 * in field initializers, before the constructor sets the invariant culture, and put back in
 * Dispose. ScriptedRandom replaces chance with chosen fractions of a range, which lets a test
 * reach the exact ends.
 */
using System.Globalization;
using System.Numerics;
using LoveStream.Game;

namespace LoveStream.Game.Tests.core;

public sealed class ToolsManagerTests : IDisposable
{
    private readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;
    private readonly Random savedRandom = ToolsManager.Random;

    public ToolsManagerTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        ToolsManager.Random = savedRandom;
    }

    /// <summary>
    /// From 10000 on the number is divided by 10000 and rounded to two decimals without trailing
    /// zeros: 12345 becomes 1.2345 and then 1.23万. A half goes to the even digit, so 1.125 gives
    /// 1.12 and 1.135 gives 1.14. 99999999 rounds up to 10000万, while one more switches to the
    /// fixed 9999+万.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "1万")]
    [InlineData(12345, "1.23万")]
    [InlineData(15000, "1.5万")]
    [InlineData(11250, "1.12万")]
    [InlineData(11350, "1.14万")]
    [InlineData(123456, "12.35万")]
    [InlineData(1234567, "123.46万")]
    [InlineData(99999999, "10000万")]
    [InlineData(100000000, "9999+万")]
    [InlineData(5e12, "9999+万")]
    [InlineData(-5, "-5")]
    public void FormatNumberWithWan(double number, string expected)
    {
        Assert.Equal(expected, ToolsManager.FormatNumberWithWan(number));
    }

    [Fact]
    public void FormatNumberWithWanUsesTheCurrentCulturesDecimalSeparator()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,23万", ToolsManager.FormatNumberWithWan(12345));
        Assert.Equal("9999", ToolsManager.FormatNumberWithWan(9999));
    }

    /// <summary>
    /// Minutes do not roll over into hours: 6000 s are 100 minutes and take three digits.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(59, "00:59")]
    [InlineData(65, "01:05")]
    [InlineData(300, "05:00")]
    [InlineData(5999, "99:59")]
    [InlineData(6000, "100:00")]
    public void SecondsToMmSs(int seconds, string expected)
    {
        Assert.Equal(expected, ToolsManager.SecondsToMmSs(seconds));
    }

    [Fact]
    public void RandomPositionReachesBothEndsOfItsRangesDrawingXFirst()
    {
        // The fractions 1.0 and 0.0 put x at its top, 200, and y at its bottom, -180. Drawing y
        // first would give 0 and 140 instead.
        ToolsManager.Random = new ScriptedRandom(1.0, 0.0);
        Assert.Equal(new Vector3(200f, -180f, 0f), ToolsManager.GenerateRandomPosition());

        ToolsManager.Random = new ScriptedRandom(0.0, 1.0);
        Assert.Equal(new Vector3(0f, 140f, 0f), ToolsManager.GenerateRandomPosition());

        ToolsManager.Random = new ScriptedRandom(0.5, 0.5);
        Assert.Equal(new Vector3(100f, -20f, 0f), ToolsManager.GenerateRandomPosition());
    }

    [Fact]
    public void RandomPositionsStayInsideTheGiftLayer()
    {
        // The fixed seed makes the 1000 samples repeatable.
        ToolsManager.Random = new Random(12345);
        for (var i = 0; i < 1000; i++)
        {
            var position = ToolsManager.GenerateRandomPosition();
            Assert.InRange(position.X, 0f, 200f);
            Assert.InRange(position.Y, -180f, 140f);
            Assert.Equal(0f, position.Z);
        }
    }

    /// <summary>Hands out the given fractions of the requested range, in order.</summary>
    private sealed class ScriptedRandom(params double[] fractions) : Random
    {
        private int next;

        /// <summary>
        /// The upper bound of NextInt64 is exclusive, so fraction 1.0 gives maxValue - 1, the
        /// largest value a real draw can return. For a range from 0 to 201, 0.5 gives 100. Each
        /// call uses up one fraction, and a call too many throws.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) =>
            minValue + (long)Math.Round((maxValue - 1 - minValue) * fractions[next++]);
    }
}
