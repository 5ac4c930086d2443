/*
 * Adds itself to the global log on construction and removes itself on disposal, so it must be
 * disposed or it keeps collecting lines from later tests.
 */
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game.Tests;

/// <summary>Collects the log lines written while it is attached.</summary>
internal sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public CapturedLog()
    {
        Log.AddSink(this);
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so a kept result also reflects later writes and Clear.
    /// </summary>
    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public void Clear() => lines.Clear();

    public void Dispose() => Log.RemoveSink(this);
}
