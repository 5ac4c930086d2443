using System.Globalization;

namespace LoveStream.Server.Rules;

/// <summary>Server time and the calendar day that daily allowances belong to.</summary>
internal sealed class GameClock(TimeProvider time, TimeZoneInfo zone)
{
    public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Today's date in the server's time zone, "yyyy-MM-dd".</summary>
    public string Today => TimeZoneInfo.ConvertTime(time.GetUtcNow(), zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
