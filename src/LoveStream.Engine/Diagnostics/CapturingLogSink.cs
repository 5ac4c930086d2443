namespace LoveStream.Engine.Diagnostics;

/// <summary>Keeps every line it receives, for tests to inspect.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>A snapshot of the lines received so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>The messages of the error lines received so far.</summary>
    public IReadOnlyList<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    /// <summary>The messages of the information lines received so far.</summary>
    public IReadOnlyList<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToArray();

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Add((level, message));
        }
    }

    /// <summary>Forgets every line received.</summary>
    public void Clear()
    {
        lock (gate)
        {
            lines.Clear();
        }
    }
}
