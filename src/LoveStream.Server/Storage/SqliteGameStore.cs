using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;

namespace LoveStream.Server.Storage;

/// <summary>
/// The default store: one SQLite file in WAL mode. All writes of this process go through one connection
/// behind an async gate, so they queue in order instead of spinning on SQLITE_BUSY; BEGIN IMMEDIATE with a
/// busy timeout still guards against another process on the same file.
/// </summary>
internal sealed class SqliteGameStore : IGameStore
{
    private const int BusyTimeoutMs = 5000;

    private readonly string connectionString;
    private readonly SemaphoreSlim writeGate = new(1, 1);
    private readonly ConcurrentBag<SqliteConnection> idleReaders = [];
    private SqliteConnection? writer;

    public SqliteGameStore(string databasePath)
    {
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
        await WithWriterAsync(async connection =>
        {
            Run(connection, "PRAGMA journal_mode=WAL");
            await connection.ExecuteAsync(Migrations.VersionTable);
            foreach (var (version, script) in Migrations.Steps)
            {
                await RunInWriteTransactionAsync(connection, async session =>
                {
                    var applied = await connection.ExecuteScalarAsync<long>(
                        "SELECT COUNT(*) FROM schema_migrations WHERE version = @version", new { version });
                    if (applied == 0)
                    {
                        await connection.ExecuteAsync(SqlDialect.Sqlite.Expand(script));
                        await connection.ExecuteAsync("INSERT INTO schema_migrations (version) VALUES (@version)", new { version });
                    }
                    return 0;
                });
            }
            return 0;
        }, cancellationToken);
    }

    public async Task<T> ReadAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        var connection = TakeReader();
        var reusable = false;
        try
        {
            // One read transaction so multi-statement reads see one snapshot.
            Run(connection, "BEGIN");
            try
            {
                return await work(new SqlStoreSession(connection, null, SqlDialect.Sqlite, writing: false));
            }
            finally
            {
                Run(connection, "COMMIT");
                reusable = true;
            }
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

    public Task<T> WriteAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken) =>
        WithWriterAsync(connection => RunInWriteTransactionAsync(connection, work), cancellationToken);

    public async Task<bool> PingAsync(CancellationToken cancellationToken)
    {
        try
        {
            return await ReadAsync(async _ => await Task.FromResult(true), cancellationToken);
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await writeGate.WaitAsync();
        writer?.Dispose();
        writer = null;
        while (idleReaders.TryTake(out var connection))
        {
            connection.Dispose();
        }
        writeGate.Release();
    }

    private static async Task<T> RunInWriteTransactionAsync<T>(SqliteConnection connection, Func<IStoreSession, Task<T>> work)
    {
        Run(connection, "BEGIN IMMEDIATE");
        try
        {
            var result = await work(new SqlStoreSession(connection, null, SqlDialect.Sqlite, writing: true));
            Run(connection, "COMMIT");
            return result;
        }
        catch
        {
            await RollBackQuietlyAsync(connection);
            throw;
        }
    }

    private async Task<T> WithWriterAsync<T>(Func<SqliteConnection, Task<T>> work, CancellationToken cancellationToken)
    {
        await writeGate.WaitAsync(cancellationToken);
        try
        {
            writer ??= Open();
            return await work(writer);
        }
        catch (SqliteException)
        {
            // A failed connection is not reused; the next write opens a fresh one.
            writer?.Dispose();
            writer = null;
            throw;
        }
        finally
        {
            writeGate.Release();
        }
    }

    private static async Task RollBackQuietlyAsync(SqliteConnection connection)
    {
        try
        {
            Run(connection, "ROLLBACK");
        }
        catch (SqliteException)
        {
            // Some errors end the transaction themselves; the original error is the one to report.
        }
    }

    /// <summary>Transaction control and pragmas, sent as they are.</summary>
    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteConnection TakeReader() => idleReaders.TryTake(out var connection) ? connection : Open();

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // NORMAL is durable in WAL mode except for the last commits on a power cut; FULL would fsync every vote.
        Run(connection, $"PRAGMA busy_timeout={BusyTimeoutMs}; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON");
        return connection;
    }
}
