using System.Collections;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Waits in game seconds on the world's frame clock (so tests and headless runs never wait for real time).</summary>
public static class FrameDelay
{
    /// <summary>Completes after <paramref name="seconds"/> of frame time, or is cancelled with the token.</summary>
    public static Task Seconds(World world, double seconds, CancellationToken cancellationToken)
    {
        var done = new TaskCompletionSource();
        var sequence = world.Sequences.Start(Wait(seconds, done), world.Clock.Time);
        if (cancellationToken.CanBeCanceled)
        {
            cancellationToken.Register(() =>
            {
                sequence.Stop();
                done.TrySetCanceled(cancellationToken);
            });
        }

        return done.Task;
    }

    private static IEnumerator Wait(double seconds, TaskCompletionSource done)
    {
        yield return new WaitSeconds(seconds);
        done.TrySetResult();
    }
}
