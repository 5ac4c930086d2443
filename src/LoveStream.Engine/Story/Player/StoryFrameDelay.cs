using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// Waits on the frame clock for the story runner: each wait completes in the first frame at or
/// after its due time, so a test that steps the clock sees the same timing as a player.
/// </summary>
internal sealed class StoryFrameDelay(IFrameClock clock)
{
    private readonly List<(double Due, TaskCompletionSource Done)> waits = [];

    /// <summary>A wait of the given game seconds; cancelled with the token.</summary>
    public Task Delay(double seconds, CancellationToken cancellationToken)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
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

    /// <summary>Completes the waits that are due; called once per frame.</summary>
    public void Step()
    {
        for (var i = waits.Count - 1; i >= 0; i--)
        {
            var (due, done) = waits[i];
            if (done.Task.IsCompleted)
            {
                waits.RemoveAt(i);
            }
            else if (clock.Time >= due - 1e-9)
            {
                waits.RemoveAt(i);
                done.TrySetResult();
            }
        }
    }
}
