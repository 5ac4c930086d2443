namespace LoveStream.Server.Storage;

/// <summary>One queued write: its work, and the caller waiting for the outcome.</summary>
internal abstract class SqliteWriteItem
{
    public abstract Task RunAsync(IStoreSession session);

    /// <summary>Hands the result to the caller; called only after the transaction committed.</summary>
    public abstract void Complete();

    public abstract void Fail(Exception error);
}
