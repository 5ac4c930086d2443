using Microsoft.Data.Sqlite;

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

    /// <summary>
    /// The writer has a thread of its own: waking it through the thread pool would queue it behind the very
    /// requests that are waiting for it. Its SQLite calls complete synchronously, so blocking here is cheap.
    /// </summary>
    private void RunWriter()
    {
        SqliteExecutor writer;
        try
        {
            writer = Open();
            ConfigureWriterCheckpoints(writer);
        }
        catch (Exception error)
        {
            FailAll(error);
            return;
        }
        using (writer)
        {
            RunBatches(writer);
        }
    }

    private void RunBatches(SqliteExecutor writer)
    {
        var batch = new List<SqliteWriteItem>(MaxBatch);
        while (writes.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && writes.Reader.TryRead(out var item))
            {
                batch.Add(item);
            }
            if (batch.Count == 1 || !TryRunTogether(writer, batch))
            {
                foreach (var item in batch)
                {
                    RunAlone(writer, item);
                }
            }
            KeepWalBounded(writer);
        }
    }

    /// <summary>
    /// Runs the whole batch in one transaction, in queue order. If any item fails, nothing of the batch is
    /// kept and the caller runs each item on its own, so one refusal never undoes another player's write.
    /// </summary>
    private bool TryRunTogether(SqliteExecutor writer, List<SqliteWriteItem> batch)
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
                item.RunAsync(new SqlStoreSession(writer, SqlDialect.Sqlite, writing: true)).GetAwaiter().GetResult();
            }
            Commit(writer);
            Interlocked.Increment(ref committedWrites);
        }
        catch (Exception)
        {
            // Each item runs again alone, and reports its own error there.
            RollBackQuietly(writer);
            return false;
        }
        health.Committed();
        foreach (var item in batch)
        {
            item.Complete();
        }
        return true;
    }

    /// <summary>Without a writer no write can succeed; callers get the error instead of waiting forever.</summary>
    private void FailAll(Exception error)
    {
        while (writes.Reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (writes.Reader.TryRead(out var item))
            {
                item.Fail(error);
            }
        }
    }

    private void RunAlone(SqliteExecutor writer, SqliteWriteItem item)
    {
        try
        {
            writer.Run("BEGIN IMMEDIATE");
            item.RunAsync(new SqlStoreSession(writer, SqlDialect.Sqlite, writing: true)).GetAwaiter().GetResult();
            Commit(writer);
            Interlocked.Increment(ref committedWrites);
        }
        catch (Exception error)
        {
            RollBackQuietly(writer);
            health.Failed(error);
            item.Fail(error);
            return;
        }
        health.Committed();
        item.Complete();
    }

    private volatile bool failWrites;

    /// <summary>
    /// For tests of a full disk where no small file system can be mounted: every commit fails the way
    /// SQLite fails it when the WAL cannot grow.
    /// </summary>
    internal void FailWritesAsDiskFull(bool fail) => failWrites = fail;

    private void Commit(SqliteExecutor writer)
    {
        if (failWrites)
        {
            throw new SqliteException("SQLite Error 13: 'database or disk is full'.", 13);
        }
        writer.Run("COMMIT");
    }
}
