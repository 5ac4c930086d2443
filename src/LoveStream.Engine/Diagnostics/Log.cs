namespace LoveStream.Engine.Diagnostics;

/// <summary>The log levels, least severe first.</summary>
public enum LogLevel
{
    /// <summary>What happened, for whoever reads the log file (or the console with --verbose).</summary>
    Info,

    /// <summary>Something the player or operator should know about that the game works around.</summary>
    Warning,

    /// <summary>Something failed.</summary>
    Error,
}

/// <summary>Receives every log line; the console, the log file and tests each add one.</summary>
public interface ILogSink
{
    /// <summary>Writes one line at the given level.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>
/// The process-wide diagnostic log. Game code writes plain concatenated lines; where they go is
/// decided once at start-up by the sinks added here.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [];

    /// <summary>Adds a sink that receives every later line.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    /// <summary>Removes a sink added earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error line with the exception that caused it.</summary>
    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message + " " + exception);

    private static void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (IOException)
            {
                // A full disk or closed console must never take the game down with it.
            }
        }
    }
}
