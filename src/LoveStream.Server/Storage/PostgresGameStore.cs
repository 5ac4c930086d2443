using System.Data;
using Dapper;
using Npgsql;

namespace LoveStream.Server.Storage;

/// <summary>
/// The shared store for one or more server instances. Writes run at READ COMMITTED and lock the player's row
/// first, so per-player rules are serialised while different players proceed in parallel; serialisation
/// failures and deadlocks are retried.
/// </summary>
internal sealed class PostgresGameStore(string connectionString, ILogger logger, TimeSpan rankFreshness) : IGameStore
{
    private readonly StoreHealth health = new(logger);
    private readonly RankCache rankCache = new(rankFreshness);

    private const int MaxAttempts = 8;
    private const long MigrationLockKey = 0x4C6F766553;

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(WithPreparedStatements(connectionString));

    public async Task MigrateAsync(CancellationToken cancellationToken)
    {
        await using var connection = await dataSource.OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Instances that start together take turns; the later ones find the steps applied.
        await connection.ExecuteAsync("SELECT pg_advisory_xact_lock(@key)", new { key = MigrationLockKey }, transaction);
        await connection.ExecuteAsync(Migrations.VersionTable, transaction: transaction);
        foreach (var (version, script) in Migrations.Steps)
        {
            var applied = await connection.ExecuteScalarAsync<long>(
                "SELECT COUNT(*) FROM schema_migrations WHERE version = @version", new { version }, transaction);
            if (applied == 0)
            {
                await connection.ExecuteAsync(SqlDialect.Postgres.Expand(script), transaction: transaction);
                await connection.ExecuteAsync("INSERT INTO schema_migrations (version) VALUES (@version)", new { version }, transaction);
            }
        }
        await transaction.CommitAsync(cancellationToken);
    }

    /// <summary>No read needs one snapshot across its statements, so reads skip the transaction round trips.</summary>
    public async Task<T> ReadAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        await using var connection = await dataSource.OpenConnectionAsync(cancellationToken);
        return await work(new SqlStoreSession(new DapperExecutor(connection, null), SqlDialect.Postgres, writing: false));
    }

    public async Task<T> WriteAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        try
        {
            var result = await WriteOnceAsync(work, cancellationToken);
            health.Committed();
            return result;
        }
        catch (Exception error)
        {
            health.Failed(error);
            throw;
        }
    }

    private async Task<T> WriteOnceAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await dataSource.OpenConnectionAsync(cancellationToken);
                await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, cancellationToken);
                var result = await work(new SqlStoreSession(new DapperExecutor(connection, transaction), SqlDialect.Postgres, writing: true));
                await transaction.CommitAsync(cancellationToken);
                return result;
            }
            catch (PostgresException e) when (IsRetryable(e) && attempt < MaxAttempts)
            {
                await Task.Delay(Random.Shared.Next(1, 5 * attempt), cancellationToken);
            }
        }
    }

    /// <summary>Other instances write too, so only the freshness bound says when the board is read again.</summary>
    /// <remarks>The read is shared by every request that finds the board stale meanwhile, so no one request's cancellation ends it.</remarks>
    public ValueTask<IReadOnlyList<RankRow>> ReadRankAsync(CancellationToken cancellationToken) =>
        rankCache.GetAsync(null, readRank ??= () => ReadAsync(session => session.GetRankAsync(), CancellationToken.None));

    private Func<Task<IReadOnlyList<RankRow>>>? readRank;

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
            catch (NpgsqlException)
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
            await using var connection = await dataSource.OpenConnectionAsync(cancellationToken);
            return await connection.ExecuteScalarAsync<int>("SELECT 1") == 1 ? null : "store unreachable";
        }
        catch (NpgsqlException e)
        {
            return "store unreachable: " + e.Message;
        }
    }

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();

    /// <summary>The same few statements run all the time; unless the operator chose otherwise, let Npgsql prepare them.</summary>
    private static string WithPreparedStatements(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (builder.MaxAutoPrepare == 0)
        {
            builder.MaxAutoPrepare = 64;
        }
        return builder.ConnectionString;
    }

    private static bool IsRetryable(PostgresException e) =>
        e.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected;
}
