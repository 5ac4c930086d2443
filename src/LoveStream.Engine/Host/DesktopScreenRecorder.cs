using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Host;

/// <summary>The desktop has no platform screen recorder: every start is reported as failed, at once.</summary>
public sealed class DesktopScreenRecorder : IScreenRecorder
{
    /// <summary>The error code reported for a start.</summary>
    public const int NoRecorderCode = -1;

    /// <inheritdoc />
    public event Action? Started
    {
        add { }
        remove { }
    }

    /// <inheritdoc />
    public event Action<int, string>? Failed;

    /// <inheritdoc />
    public event Action<string>? Finished
    {
        add { }
        remove { }
    }

    /// <inheritdoc />
    public void StartRecording()
    {
        Log.Info("screen recording asked for; the desktop has no platform recorder");
        Failed?.Invoke(NoRecorderCode, "no screen recorder on the desktop");
    }

    /// <inheritdoc />
    public void StopRecording()
    {
    }
}
