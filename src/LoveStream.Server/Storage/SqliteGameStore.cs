using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace LoveStream.Server.Storage;

/// <summary>
/// The default store: one SQLite file in WAL mode. Reads run in parallel on pooled connections; writes of
/// this process queue for one writer connection (see the Writes part), and BEGIN IMMEDIATE with a busy
/// timeout guards against another process on the same file.
/// </summary>
internal sealed partial class SqliteGameStore : IGameStore
{
    private const int BusyTimeoutMs = 5000;

    private readonly string connectionString;
    private readonly string walPath;
    private readonly StoreHealth health;
    private readonly ConcurrentBag<SqliteExecutor> idleReaders = [];
    private readonly Channel<SqliteWriteItem> writes = Channel.CreateUnbounded<SqliteWriteItem>(new UnboundedChannelOptions { SingleReader = true });
    private Task? writerLoop;

    private readonly RankCache rankCache;

    public SqliteGameStore(string databasePath, ILogger logger, long walTruncateBytes, TimeSpan rankFreshness)
    {
        rankCache = new RankCache(rankFreshness);
        walPath = databasePath + "-wal";
        health = new StoreHealth(logger);
        this.walTruncateBytes = walTruncateBytes;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
    }

    public async Task MigrateAsync(CancellationToken cancellationToken)
    {
        using (var connection = Open())
        {
            // Small pages for a new file: a vote changes a few short rows on several pages, and a commit writes
            // each changed page whole to the WAL.
            connection.Run("PRAGMA page_size=1024; PRAGMA journal_mode=WAL; PRAGMA journal_size_limit=67108864");
            await connection.ExecAsync(Migrations.VersionTable, null);
            foreach (var (version, script) in Migrations.Steps)
            {
                connection.Run("BEGIN IMMEDIATE");
                try
                {
                    var applied = await connection.SingleAsync<long>("SELECT COUNT(*) FROM schema_migrations WHERE version = @version", new { version });
                    if (applied == 0)
                    {
                        await connection.ExecAsync(SqlDialect.Sqlite.Expand(script), null);
                        await connection.ExecAsync("INSERT INTO schema_migrations (version) VALUES (@version)", new { version });
                    }
                    connection.Run("COMMIT");
                }
                catch
                {
                    RollBackQuietly(connection);
                    throw;
                }
            }
        }
        writerLoop ??= Task.Factory.StartNew(RunWriter, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        StartCheckpoints();
    }

    /// <summary>No read needs one snapshot across its statements, so reads run without a transaction of their own.</summary>
    public async Task<T> ReadAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        var connection = idleReaders.TryTake(out var idle) ? idle : Open();
        var reusable = false;
        try
        {
            var result = await work(new SqlStoreSession(connection, SqlDialect.Sqlite, writing: false));
            reusable = true;
            return result;
        }
        catch (Exception e) when (e is not SqliteException)
        {
            reusable = true;
            throw;
        }
        finally
        {
            if (reusable)
            {
                idleReaders.Add(connection);
            }
            else
            {
                connection.Dispose();
            }
        }
    }

    public async Task<string?> ProblemAsync(CancellationToken cancellationToken)
    {
        if (health.Problem is { } problem)
        {
            if (!health.ProbeDue())
            {
                return "store cannot write: " + problem;
            }
            try
            {
                await WriteAsync(async session => { await session.ProbeAsync(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()); return 0; }, cancellationToken);
            }
            catch (SqliteException)
            {
                return "store cannot write: " + (health.Problem ?? problem);
            }
            if (health.Problem is { } stillFailing)
            {
                return "store cannot write: " + stillFailing;
            }
        }
        try
        {
            return await ReadAsync(async session => await session.GetRankAsync() is { Count: > 0 }, cancellationToken) ? null : "store has no board";
        }
        catch (SqliteException e)
        {
            return "store unreachable: " + e.Message;
        }
    }

    public async ValueTask DisposeAsync()
    {
        writes.Writer.TryComplete();
        if (writerLoop is not null)
        {
            await writerLoop;
        }
        await StopCheckpointsAsync();
        while (idleReaders.TryTake(out var connection))
        {
            connection.Dispose();
        }
    }

    private SqliteExecutor Open() => new(connectionString, BusyTimeoutMs);

    private static void RollBackQuietly(SqliteExecutor connection)
    {
        try
        {
            connection.Run("ROLLBACK");
        }
        catch (SqliteException)
        {
            // Some errors end the transaction themselves; the original error is the one to report.
        }
    }
}
