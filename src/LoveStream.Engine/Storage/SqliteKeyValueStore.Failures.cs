using LoveStream.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace LoveStream.Engine.Storage;

/// <summary>
/// Writes the file refuses (a full disk, say) are kept in memory, so the game reads what it wrote, and
/// written again together in one transaction once a second until the file takes them. Failures are
/// logged once per interval with their count, not once per call.
/// </summary>
public sealed partial class SqliteKeyValueStore
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ReportInterval = TimeSpan.FromSeconds(10);

    // Later changes replace earlier ones of the same key; null is a deleted key.
    private readonly Dictionary<string, object?> unwritten = new(StringComparer.Ordinal);
    private bool unwrittenDeleteAll;
    private DateTime nextRetry;
    private DateTime? lastReport;
    private int unreportedFailures;

    /// <summary>Values written but not yet on disk, waiting for the file to take them.</summary>
    public int UnwrittenCount => unwritten.Count + (unwrittenDeleteAll ? 1 : 0);

    private bool HasUnwritten => unwrittenDeleteAll || unwritten.Count > 0;

    private void Keep(Change change)
    {
        if (change.All)
        {
            unwritten.Clear();
            unwrittenDeleteAll = true;
        }
        else
        {
            unwritten[change.Key] = change.Value;
        }
    }

    /// <summary>The value as the game last wrote it, when that is not (yet) what the file holds.</summary>
    private bool TryUnwritten(string key, out object? value)
    {
        if (batchDepth > 0)
        {
            for (var i = batchWrites.Count - 1; i >= 0; i--)
            {
                if (batchWrites[i].All || batchWrites[i].Key == key)
                {
                    value = batchWrites[i].Value;
                    return batchToMemory;
                }
            }
        }

        if (unwritten.TryGetValue(key, out value))
        {
            return true;
        }

        value = null;
        return unwrittenDeleteAll;
    }

    private void RetryUnwritten(bool force)
    {
        var now = clock.Now;
        if (!HasUnwritten || (!force && now < nextRetry))
        {
            return;
        }

        nextRetry = now + RetryInterval;
        var count = UnwrittenCount;
        try
        {
            Run("BEGIN IMMEDIATE");
            try
            {
                if (unwrittenDeleteAll)
                {
                    Apply(new Change("*", null, All: true));
                }

                foreach (var (key, value) in unwritten)
                {
                    Apply(new Change(key, value, All: false));
                }

                Run("COMMIT");
            }
            catch
            {
                RollBackQuietly();
                throw;
            }
        }
        catch (SqliteException exception)
        {
            ReportFailure("write", count + " waiting values", exception);
            return;
        }

        unwritten.Clear();
        unwrittenDeleteAll = false;
        unreportedFailures = 0;
        lastReport = null;
        Log.Info("Key-value store " + FilePath + " takes writes again; " + count + " waiting values written");
    }

    private void ReportFailure(string operation, string key, SqliteException exception)
    {
        unreportedFailures++;
        var now = clock.Now;
        if (lastReport is { } last && now >= last && now - last < ReportInterval)
        {
            return;
        }

        Log.Error("Key-value store " + operation + " failed for key " + key + " in " + FilePath + ": " + exception.Message
            + " (" + unreportedFailures + " failed operations since the last report; written values are kept in memory and written again)");
        lastReport = now;
        unreportedFailures = 0;
    }

    private void Run(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void RollBackQuietly()
    {
        try
        {
            Run("ROLLBACK");
        }
        catch (SqliteException)
        {
            // Some errors end the transaction themselves.
        }
    }

    /// <summary>One write of the game: a value, a deleted key (no value) or every key deleted.</summary>
    private readonly record struct Change(string Key, object? Value, bool All);
}
