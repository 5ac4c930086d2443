using System.Globalization;

namespace LoveStream.Engine.Diagnostics;

/// <summary>The one layout of a written log line: local time, level, message.</summary>
public static class LogLineFormat
{
    /// <summary>Formats a line such as "2025-03-01 20:15:03.250 [ERROR] RefreshHall事件报错咯-----------".</summary>
    public static string Format(DateTime time, LogLevel level, string message) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " [" + LevelName(level) + "] " + message;

    /// <summary>The upper-case name written for a level.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };
}
