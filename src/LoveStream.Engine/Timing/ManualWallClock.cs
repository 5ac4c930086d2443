namespace LoveStream.Engine.Timing;

/// <summary>A wall clock that only moves when told to; for tests and headless runs.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    // The seconds advanced are summed exactly and rounded once: adding each frame's step to the date
    // would drop its fraction of a tick every frame, and the clock would fall behind the frame clock.
    private DateTime origin = start;
    private double advanced;

    /// <inheritdoc />
    public DateTime Now
    {
        get => origin.AddTicks((long)Math.Round(advanced * TimeSpan.TicksPerSecond));
        set
        {
            origin = value;
            advanced = 0;
        }
    }

    /// <summary>Moves the clock by the given seconds (negative moves it back).</summary>
    public void Advance(double seconds) => advanced += seconds;
}
