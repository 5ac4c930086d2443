using System.Collections.Concurrent;

namespace LoveStream.Engine.Timing;

/// <summary>
/// Runs posted continuations on the frame loop, so an <c>await</c> in game code (a backend reply,
/// an asset load) resumes on the main thread between frames.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    /// <summary>Number of continuations waiting for the next frame.</summary>
    public int PendingCount => queue.Count;

    /// <summary>An awaitable that continues on the frame loop: <c>await dispatcher.Resume();</c>.</summary>
    public FrameResume Resume() => new(this);

    /// <inheritdoc />
    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <inheritdoc />
    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Send would block the frame loop; use Post.");

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted while running waits for the next frame.</summary>
    public void RunPending()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Error("frame loop continuation failed:", ex);
            }
        }
    }
}
