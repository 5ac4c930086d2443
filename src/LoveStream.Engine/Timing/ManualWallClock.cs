namespace LoveStream.Engine.Timing;

/// <summary>A wall clock that only moves when told to; for tests and headless runs.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    /// <inheritdoc />
    public DateTime Now { get; set; } = start;

    /// <summary>Moves the clock by the given seconds (negative moves it back).</summary>
    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
