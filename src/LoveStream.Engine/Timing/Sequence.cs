using System.Collections;

namespace LoveStream.Engine.Timing;

/// <summary>
/// A timed sequence (coroutine): an iterator stepped once per frame. Yield <c>null</c> to wait one
/// frame, a <see cref="WaitSeconds"/>, <see cref="WaitTask"/>, <see cref="WaitUntil"/>, or another
/// iterator to run it to its end first.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private double resumeAt = double.NegativeInfinity;
    private Task? waitingTask;
    private Func<bool>? waitingCondition;

    internal Sequence(IEnumerator routine, object? owner)
    {
        stack.Push(routine);
        Owner = owner;
    }

    /// <summary>The component (or other object) that started the sequence.</summary>
    public object? Owner { get; }

    /// <summary>True once the sequence ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the sequence; it never resumes.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Advances the sequence for the frame at <paramref name="now"/> (frame-clock seconds).</summary>
    internal void Step(double now)
    {
        if (IsDone || !Ready(now))
        {
            return;
        }

        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Diagnostics.Log.Error("timed sequence failed:", ex);
                IsDone = true;
                return;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case WaitSeconds wait:
                    // A small tolerance keeps float frame steps from costing an extra frame.
                    resumeAt = now + wait.Seconds - 1e-7;
                    return;
                case WaitTask wait:
                    waitingTask = wait.Task;
                    return;
                case WaitUntil wait:
                    waitingCondition = wait.Condition;
                    if (Ready(now))
                    {
                        continue;
                    }

                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }

        if (stack.Count == 0)
        {
            IsDone = true;
        }
    }

    private bool Ready(double now)
    {
        if (now < resumeAt)
        {
            return false;
        }

        if (waitingTask != null)
        {
            if (!waitingTask.IsCompleted)
            {
                return false;
            }

            waitingTask = null;
        }

        if (waitingCondition != null)
        {
            if (!waitingCondition())
            {
                return false;
            }

            waitingCondition = null;
        }

        return true;
    }
}
