namespace LoveStream.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>Writes waiting together are committed together; one commit costs more than a vote's statements.</summary>
    private const int MaxBatch = 64;

    public Task<T> WriteAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        var item = new SqliteWriteItem<T>(work);
        if (!writes.Writer.TryWrite(item))
        {
            throw new ObjectDisposedException(nameof(SqliteGameStore));
        }
        return item.Outcome;
    }

    private async Task RunWriterAsync()
    {
        using var writer = Open();
        DisableAutomaticCheckpoints(writer);
        var batch = new List<SqliteWriteItem>(MaxBatch);
        while (await writes.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var item))
            {
                batch.Add(item);
            }
            if (batch.Count == 1 || !await TryRunTogetherAsync(writer, batch))
            {
                foreach (var item in batch)
                {
                    await RunAloneAsync(writer, item);
                }
            }
        }
    }

    /// <summary>
    /// Runs the whole batch in one transaction, in queue order. If any item fails, nothing of the batch is
    /// kept and the caller runs each item on its own, so one refusal never undoes another player's write.
    /// </summary>
    private async Task<bool> TryRunTogetherAsync(SqliteExecutor writer, List<SqliteWriteItem> batch)
    {
        try
        {
            writer.Run("BEGIN IMMEDIATE");
        }
        catch (Exception)
        {
            return false;
        }
        try
        {
            foreach (var item in batch)
            {
                await item.RunAsync(new SqlStoreSession(writer, SqlDialect.Sqlite, writing: true));
            }
            writer.Run("COMMIT");
            Interlocked.Increment(ref committedWrites);
        }
        catch (Exception)
        {
            RollBackQuietly(writer);
            return false;
        }
        foreach (var item in batch)
        {
            item.Complete();
        }
        return true;
    }

    private async Task RunAloneAsync(SqliteExecutor writer, SqliteWriteItem item)
    {
        try
        {
            writer.Run("BEGIN IMMEDIATE");
            await item.RunAsync(new SqlStoreSession(writer, SqlDialect.Sqlite, writing: true));
            writer.Run("COMMIT");
            Interlocked.Increment(ref committedWrites);
        }
        catch (Exception error)
        {
            RollBackQuietly(writer);
            item.Fail(error);
            return;
        }
        item.Complete();
    }
}
