namespace LoveStream.Engine.Ui;

/// <summary>
/// A component that can be on screen before it takes taps (a screen still reading its files). A
/// script's tap on it, or on anything inside it, waits until it is ready instead of doing nothing.
/// </summary>
public interface IReadiness
{
    /// <summary>True once a tap does what it says.</summary>
    bool IsReady { get; }
}
