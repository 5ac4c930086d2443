namespace LoveStream.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>Commits made by this store's writer; every write of the file goes through it.</summary>
    private long committedWrites;

    /// <summary>The board, reused while nothing was committed, and under votes for up to the freshness bound.</summary>
    /// <remarks>The read is shared by every request that finds the board stale meanwhile, so no one request's cancellation ends it.</remarks>
    public ValueTask<IReadOnlyList<RankRow>> ReadRankAsync(CancellationToken cancellationToken) =>
        // The count is taken before reading, so a snapshot is never older than the count it is filed under.
        rankCache.GetAsync(Interlocked.Read(ref committedWrites), readRank ??= () => ReadAsync(session => session.GetRankAsync(), CancellationToken.None));

    private Func<Task<IReadOnlyList<RankRow>>>? readRank;
}
