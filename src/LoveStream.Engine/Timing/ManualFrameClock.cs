namespace LoveStream.Engine.Timing;

/// <summary>The frame clock the loop advances: by real frame time on the desktop, by a fixed step headless.</summary>
public sealed class ManualFrameClock : IFrameClock
{
    /// <inheritdoc />
    public double Time { get; private set; }

    /// <inheritdoc />
    public float DeltaTime { get; private set; }

    /// <inheritdoc />
    public long FrameCount { get; private set; }

    /// <summary>Starts a new frame that stands for <paramref name="delta"/> seconds.</summary>
    public void Advance(float delta)
    {
        DeltaTime = Math.Max(0f, delta);
        Time += DeltaTime;
        FrameCount++;
    }
}
