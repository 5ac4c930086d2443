namespace LoveStream.Engine.Timing;

/// <summary>Game time: advances once per frame by the frame delta.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the game started, as of the current frame.</summary>
    double Time { get; }

    /// <summary>Seconds the current frame stands for.</summary>
    float DeltaTime { get; }

    /// <summary>Number of frames stepped so far.</summary>
    long FrameCount { get; }
}
