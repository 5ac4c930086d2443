namespace LoveStream.Engine.Timing;

/// <summary>Yield from a sequence to resume once this many seconds of frame time have passed.</summary>
public sealed class WaitSeconds(double seconds)
{
    /// <summary>Seconds to wait.</summary>
    public double Seconds { get; } = seconds;
}

/// <summary>Yield from a sequence to resume on the first frame after the task completed.</summary>
public sealed class WaitTask(Task task)
{
    /// <summary>The awaited task.</summary>
    public Task Task { get; } = task;
}

/// <summary>Yield from a sequence to resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>Checked once per frame.</summary>
    public Func<bool> Condition { get; } = condition;
}
