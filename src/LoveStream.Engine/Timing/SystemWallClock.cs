namespace LoveStream.Engine.Timing;

/// <summary>The machine's local time.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the one place that reads the real clock
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
