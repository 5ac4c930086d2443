namespace LoveStream.Engine.Timing;

/// <summary>The local date and time, injected so tests and scripted runs control it.</summary>
public interface IWallClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
