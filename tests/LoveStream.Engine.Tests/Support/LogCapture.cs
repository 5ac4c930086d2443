using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Tests.Support;

/// <summary>Captures the process-wide log for the life of a test. Other tests may log meanwhile,
/// so assertions look for their own lines rather than count all of them.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.AddSink(Sink);
    }

    public CapturingLogSink Sink { get; } = new();

    public void Dispose() => Log.RemoveSink(Sink);
}
