using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Tests.Text;

/// <summary>Collects log lines while alive. The log is process-wide, so filter by what you look for.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<string> Errors(string containing)
    {
        lock (lines)
        {
            return lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains(containing, StringComparison.Ordinal))
                .Select(l => l.Message).ToList();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
