namespace LoveStream.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>How often the WAL is copied back into the database file.</summary>
    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromMilliseconds(500);

    private readonly CancellationTokenSource stopCheckpoints = new();
    private Task? checkpointLoop;

    /// <summary>
    /// The writer does not checkpoint itself (an automatic checkpoint would stall the votes queued behind
    /// it, fsync included); a separate connection checkpoints passively, alongside the writer.
    /// </summary>
    private static void DisableAutomaticCheckpoints(SqliteExecutor writer) => writer.Run("PRAGMA wal_autocheckpoint=0");

    private void StartCheckpoints() => checkpointLoop ??= Task.Run(RunCheckpointsAsync, CancellationToken.None);

    private async Task RunCheckpointsAsync()
    {
        using var connection = Open();
        using var timer = new PeriodicTimer(CheckpointInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(stopCheckpoints.Token))
            {
                connection.Run("PRAGMA wal_checkpoint(PASSIVE)");
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping: the last checkpoint runs below.
        }
        connection.Run("PRAGMA wal_checkpoint(TRUNCATE)");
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
