using Microsoft.Data.Sqlite;

namespace LoveStream.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>Past this size the writer empties the WAL between batches.</summary>
    public const long DefaultWalTruncateBytes = 16 * 1024 * 1024;

    /// <summary>How often the WAL is copied back into the database file.</summary>
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromMilliseconds(500);

    /// <summary>How often the writer looks at the WAL's size (a stat call).</summary>
    private const long WalCheckIntervalMs = 50;

    private readonly CancellationTokenSource stopCheckpoints = new();
    private readonly long walTruncateBytes;
    private Task? checkpointLoop;
    private long lastWalCheckMs;

    /// <summary>
    /// The writer does not checkpoint automatically (that would stall the votes queued behind it, fsync
    /// included); a separate connection checkpoints passively, alongside the writer. Passive checkpoints
    /// never let the WAL start over while writes go on, so the writer truncates it itself once it is large.
    /// </summary>
    private void ConfigureWriterCheckpoints(SqliteExecutor writer) =>
        writer.Run($"PRAGMA wal_autocheckpoint=0; PRAGMA journal_size_limit={walTruncateBytes}");

    private long WalLength()
    {
        try
        {
            return new FileInfo(walPath).Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Runs on the writer between batches: most frames are already copied back by the passive
    /// checkpoints, so the truncating one mostly waits for readers of old snapshots and starts the WAL over.</summary>
    private void KeepWalBounded(SqliteExecutor writer)
    {
        var now = Environment.TickCount64;
        if (now - lastWalCheckMs < WalCheckIntervalMs)
        {
            return;
        }
        lastWalCheckMs = now;
        if (WalLength() > walTruncateBytes)
        {
            Checkpoint(writer, "TRUNCATE");
        }
    }

    private void StartCheckpoints() => checkpointLoop ??= Task.Run(RunCheckpointsAsync, CancellationToken.None);

    private async Task RunCheckpointsAsync()
    {
        SqliteExecutor connection;
        try
        {
            connection = Open();
        }
        catch (SqliteException error)
        {
            health.Failed(error);
            return;
        }
        using var owned = connection;
        using var timer = new PeriodicTimer(CheckpointInterval);
        var seenCommits = -1L;
        try
        {
            while (await timer.WaitForNextTickAsync(stopCheckpoints.Token))
            {
                // Idle since the last tick: nothing is lost by emptying the WAL, and its disk space comes back.
                var commits = Interlocked.Read(ref committedWrites);
                var idle = commits == seenCommits;
                seenCommits = commits;
                Checkpoint(connection, idle && WalLength() > 0 ? "TRUNCATE" : "PASSIVE");
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping: the last checkpoint runs below.
        }
        Checkpoint(connection, "TRUNCATE");
    }

    /// <summary>A failed checkpoint (a full disk, say) is reported and tried again at the next turn.</summary>
    private void Checkpoint(SqliteExecutor connection, string mode)
    {
        try
        {
            connection.Run($"PRAGMA wal_checkpoint({mode})");
        }
        catch (SqliteException error)
        {
            if (!health.Failed(error))
            {
                health.Report("checkpoint failed: " + error.Message);
            }
        }
    }

    private async Task StopCheckpointsAsync()
    {
        await stopCheckpoints.CancelAsync();
        if (checkpointLoop is not null)
        {
            await checkpointLoop;
        }
    }
}
