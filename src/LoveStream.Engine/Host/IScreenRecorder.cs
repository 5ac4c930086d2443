namespace LoveStream.Engine.Host;

/// <summary>The host platform's screen recorder and its three reports.</summary>
public interface IScreenRecorder
{
    /// <summary>Raised when a recording started.</summary>
    event Action? Started;

    /// <summary>Raised when a recording could not start or broke off, with the platform's error code and message.</summary>
    event Action<int, string>? Failed;

    /// <summary>Raised when a recording finished, with the file it was written to.</summary>
    event Action<string>? Finished;

    /// <summary>Asks the platform to start recording; the answer comes as a report.</summary>
    void StartRecording();

    /// <summary>Asks the platform to stop recording; the answer comes as a report.</summary>
    void StopRecording();
}
