/*
 * Registers itself with the static Log on construction and leaves it on Dispose, so a test should
 * hold it in a using statement.
 */
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Tests.Diagnostics;

/// <summary>Collects log lines while alive.</summary>
public sealed class CapturingLogSinkForTests : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public CapturingLogSinkForTests() => Log.AddSink(this);

    public IReadOnlyList<string> Errors
    {
        get
        {
            // Write may come from another thread, so the list is read under the same lock and a
            // fresh copy is handed out.
            lock (lines)
            {
                return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
            }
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
