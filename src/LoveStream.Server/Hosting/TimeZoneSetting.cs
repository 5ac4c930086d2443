/*
 * Turns the time-zone text into a TimeZoneInfo: offsets are matched by a pattern and built as
 * fixed zones without daylight saving, and other text is looked up as a system zone id, which
 * throws if unknown.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace LoveStream.Server;

/// <summary>Reads the time-zone setting: "UTC+8", "UTC-05:30", "UTC" or a system zone id such as "Asia/Shanghai".</summary>
internal static partial class TimeZoneSetting
{
    public static readonly TimeZoneInfo Default = FixedOffset(TimeSpan.FromHours(8));

    public static TimeZoneInfo Parse(string text)
    {
        var match = OffsetPattern().Match(text.Trim());
        if (match.Success)
        {
            // The whole offset part is optional, so "UTC", "GMT" and blank text match without
            // hours.
            if (!match.Groups["hours"].Success)
            {
                return TimeZoneInfo.Utc;
            }
            var hours = int.Parse(match.Groups["hours"].Value, CultureInfo.InvariantCulture);
            var minutes = match.Groups["minutes"].Success ? int.Parse(match.Groups["minutes"].Value, CultureInfo.InvariantCulture) : 0;
            var offset = new TimeSpan(hours, minutes, 0);
            return FixedOffset(match.Groups["sign"].Value == "-" ? -offset : offset);
        }
        return TimeZoneInfo.FindSystemTimeZoneById(text.Trim());
    }

    private static TimeZoneInfo FixedOffset(TimeSpan offset)
    {
        // The "hh" format drops the sign, so it is added by hand: minus five and a half hours
        // becomes "UTC-05:30".
        var name = "UTC" + (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString(@"hh\:mm", CultureInfo.InvariantCulture);
        return TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name);
    }

    /// <summary>
    /// The prefix is optional too: "+8" gives hours 8 and no minutes.
    /// </summary>
    [GeneratedRegex(@"^(UTC|GMT)?((?<sign>[+-])(?<hours>\d{1,2})(:(?<minutes>\d{2}))?)?$", RegexOptions.IgnoreCase)]
    private static partial Regex OffsetPattern();
}
