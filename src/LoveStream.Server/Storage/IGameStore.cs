namespace LoveStream.Server.Storage;

/// <summary>Where all server state lives; every operation runs inside one database transaction.</summary>
internal interface IGameStore : IAsyncDisposable
{
    /// <summary>Brings the schema to the current version and seeds the fixed data.</summary>
    Task MigrateAsync(CancellationToken cancellationToken);

    /// <summary>Runs read-only work on a consistent view of the data.</summary>
    Task<T> ReadAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken);

    /// <summary>
    /// Runs work that writes as one transaction. The work may run more than once (after a serialisation failure,
    /// or alone after a batch it shared failed), so it must not have effects outside the session.
    /// </summary>
    Task<T> WriteAsync<T>(Func<IStoreSession, Task<T>> work, CancellationToken cancellationToken);

    /// <summary>The board, highest total first; the most read data of all, so a store may keep it while nothing was written.</summary>
    ValueTask<IReadOnlyList<RankRow>> ReadRankAsync(CancellationToken cancellationToken);

    /// <summary>Null when the database answers and takes writes; otherwise why not, for the health check.</summary>
    Task<string?> ProblemAsync(CancellationToken cancellationToken);
}
