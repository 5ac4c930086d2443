using System.Runtime.CompilerServices;

namespace LoveStream.Engine.Timing;

/// <summary>Awaiting this continues on the frame loop, at the start of the next frame, whatever thread awaited it.</summary>
public readonly struct FrameResume(FrameSynchronizationContext context) : INotifyCompletion
{
    /// <summary>Always false: the continuation is always queued.</summary>
    public bool IsCompleted => false;

    /// <summary>The awaiter (this).</summary>
    public FrameResume GetAwaiter() => this;

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => context.Post(static c => ((Action)c!)(), continuation);

    /// <summary>Nothing to return.</summary>
    public void GetResult()
    {
    }
}
