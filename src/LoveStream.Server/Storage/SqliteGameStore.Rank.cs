namespace LoveStream.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>Commits made by this store's writer; every write of the file goes through it.</summary>
    private long committedWrites;

    /// <summary>The board, reused while nothing was committed, and under votes for up to the freshness bound.</summary>
    public Task<IReadOnlyList<RankRow>> ReadRankAsync(CancellationToken cancellationToken) =>
        // The count is taken before reading, so a snapshot is never older than the count it is filed under.
        rankCache.GetAsync(Interlocked.Read(ref committedWrites), () => ReadAsync(session => session.GetRankAsync(), cancellationToken));
}
