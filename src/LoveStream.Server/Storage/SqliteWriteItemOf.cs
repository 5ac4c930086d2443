/*
 * Carries a queued write's result from RunAsync, which stores it, to Complete or Fail, which
 * settles the Outcome task.
 */
namespace LoveStream.Server.Storage;

/// <summary>A queued write with a result of type <typeparamref name="T"/>.</summary>
internal sealed class SqliteWriteItem<T>(Func<IStoreSession, Task<T>> work) : SqliteWriteItem
{
    /// <summary>
    /// Continuations are queued rather than run inside Complete or Fail.
    /// </summary>
    private readonly TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? result;

    public Task<T> Outcome => outcome.Task;

    public override async Task RunAsync(IStoreSession session) => result = await work(session);

    public override void Complete() => outcome.TrySetResult(result!);

    public override void Fail(Exception error) => outcome.TrySetException(error);
}
