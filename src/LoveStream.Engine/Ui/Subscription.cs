namespace LoveStream.Engine.Ui;

/// <summary>A registration on some long-lived source that ends when disposed (once; later calls do nothing).</summary>
public sealed class Subscription(Action end) : IDisposable
{
    private Action? end = end;

    /// <summary>True once the registration has ended.</summary>
    public bool IsEnded => end == null;

    /// <summary>Ends the registration.</summary>
    public void Dispose()
    {
        var run = end;
        end = null;
        run?.Invoke();
    }
}
