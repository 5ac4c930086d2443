namespace LoveStream.Engine.Story;

/// <summary>
/// One run of the runner's loop. Rollback, load and a new play cancel it and start another, so a
/// stale loop that wakes up later finds itself cancelled and leaves the state alone.
/// </summary>
internal sealed class StoryPlayback
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly TaskCompletionSource cancelled = new();
    private TaskCompletionSource wake = new();

    /// <summary>Cancelled when the loop is superseded.</summary>
    public CancellationToken Token => cancellation.Token;

    /// <summary>Completes when the loop is superseded; raced against every wait.</summary>
    public Task Cancelled => cancelled.Task;

    /// <summary>A task that completes at the next <see cref="Signal"/> (a mode change).</summary>
    public Task NextWake()
    {
        if (wake.Task.IsCompleted)
        {
            wake = new TaskCompletionSource();
        }

        return wake.Task;
    }

    /// <summary>Wakes a wait so it looks at the modes again.</summary>
    public void Signal() => wake.TrySetResult();

    /// <summary>Supersedes the loop.</summary>
    public void Cancel()
    {
        cancellation.Cancel();
        cancelled.TrySetResult();
    }
}
