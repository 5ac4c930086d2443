namespace LoveStream.Engine.Timing;

/// <summary>
/// Waits in game seconds on a frame clock: each wait completes in the first <see cref="Step"/> at or
/// after its due time, so a test that steps the clock sees the same timing as a player, and no wait
/// ever depends on real time. The world keeps one, stepped every frame; a component whose waits must
/// stop while it is hidden (the story player) keeps its own and steps it itself.
/// </summary>
public sealed class FrameDelay(IFrameClock clock, bool resumeOnNextFrame = true)
{
    private readonly List<(double Due, TaskCompletionSource Done)> waits = [];

    /// <summary>A wait of the given game seconds; cancelled with the token.</summary>
    public Task Delay(double seconds, CancellationToken cancellationToken = default)
    {
        // Resuming on the next frame keeps a waiter's continuation out of the frame step that completed it.
        var done = new TaskCompletionSource(resumeOnNextFrame ? TaskCreationOptions.RunContinuationsAsynchronously : TaskCreationOptions.None);
        if (cancellationToken.IsCancellationRequested)
        {
            done.TrySetCanceled(cancellationToken);
            return done.Task;
        }

        waits.Add((clock.Time + Math.Max(0, seconds), done));
        if (cancellationToken.CanBeCanceled)
        {
            cancellationToken.Register(() => done.TrySetCanceled(cancellationToken));
        }

        return done.Task;
    }

    /// <summary>Completes the waits that are due, oldest first; called once per frame.</summary>
    public void Step()
    {
        var kept = 0;
        var due = new List<TaskCompletionSource>();
        for (var i = 0; i < waits.Count; i++)
        {
            var wait = waits[i];
            if (wait.Done.Task.IsCompleted)
            {
                continue;
            }

            // A small tolerance keeps float frame steps from costing an extra frame.
            if (clock.Time >= wait.Due - 1e-7)
            {
                due.Add(wait.Done);
            }
            else
            {
                waits[kept++] = wait;
            }
        }

        waits.RemoveRange(kept, waits.Count - kept);
        foreach (var done in due)
        {
            done.TrySetResult();
        }
    }
}
