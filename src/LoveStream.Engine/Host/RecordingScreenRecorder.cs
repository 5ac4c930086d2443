namespace LoveStream.Engine.Host;

/// <summary>A screen recorder for tests: counts the requests; the test sends the reports.</summary>
public sealed class RecordingScreenRecorder : IScreenRecorder
{
    /// <inheritdoc />
    public event Action? Started;

    /// <inheritdoc />
    public event Action<int, string>? Failed;

    /// <inheritdoc />
    public event Action<string>? Finished;

    /// <summary>How many starts were asked for.</summary>
    public int Starts { get; private set; }

    /// <summary>How many stops were asked for.</summary>
    public int Stops { get; private set; }

    /// <inheritdoc />
    public void StartRecording() => Starts++;

    /// <inheritdoc />
    public void StopRecording() => Stops++;

    /// <summary>Reports a started recording.</summary>
    public void ReportStarted() => Started?.Invoke();

    /// <summary>Reports a failed recording.</summary>
    public void ReportFailed(int code, string message) => Failed?.Invoke(code, message);

    /// <summary>Reports a finished recording.</summary>
    public void ReportFinished(string path) => Finished?.Invoke(path);
}
