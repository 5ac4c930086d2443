using LoveStream.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace LoveStream.Engine.Storage;

/// <summary>Several writes that belong together, committed in one transaction.</summary>
public sealed partial class SqliteKeyValueStore
{
    private readonly List<Change> batchWrites = [];
    private int batchDepth;
    private bool batchOpen;
    private bool batchFailed;
    private bool batchToMemory;

    /// <inheritdoc />
    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (batchDepth > 0)
        {
            batchDepth++;
            try
            {
                writes();
            }
            finally
            {
                batchDepth--;
            }

            return;
        }

        // A plain BEGIN on the one connection: the prepared commands run inside it unchanged. With values
        // already waiting in memory (or no transaction to be had), the batch joins them there instead.
        batchOpen = !HasUnwritten && Control("BEGIN IMMEDIATE");
        batchToMemory = !batchOpen;
        batchFailed = false;
        batchWrites.Clear();
        batchDepth = 1;
        var completed = false;
        try
        {
            writes();
            completed = true;
        }
        finally
        {
            batchDepth = 0;
            var keep = completed && batchToMemory;
            if (batchOpen)
            {
                batchOpen = false;
                if (!completed || batchFailed || !Control("COMMIT"))
                {
                    // A failed step leaves the batch half done: none of it may stay on disk; a finished
                    // batch waits in memory whole and goes to disk whole later.
                    Control("ROLLBACK");
                    keep = completed;
                }
            }

            if (keep)
            {
                batchWrites.ForEach(Keep);
            }

            batchWrites.Clear();
            batchToMemory = false;
            if (keep)
            {
                RetryUnwritten(force: false);
            }
        }
    }

    private bool Control(string sql)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException exception)
        {
            Log.Error("Key-value store " + sql + " failed in " + FilePath + ": " + exception.Message);
            return false;
        }
    }
}
