namespace LoveStream.Engine.Timing;

/// <summary>Reading a task's result without ever blocking the frame loop.</summary>
public static class TaskResults
{
    /// <summary>
    /// The result of a task that has completed (after a <see cref="WaitTask"/>, in a continuation);
    /// throws at once instead of waiting when it has not, and rethrows its own failure as it is.
    /// </summary>
    public static T CompletedResult<T>(this Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("the task has not completed: await it, or wait for it on the frame loop");
        }

        return task.GetAwaiter().GetResult();
    }
}
