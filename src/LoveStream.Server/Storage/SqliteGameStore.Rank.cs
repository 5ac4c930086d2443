namespace LoveStream.Server.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>Commits made by this store's writer; every write of the file goes through it.</summary>
    private long committedWrites;

    private RankSnapshot? rankSnapshot;

    /// <summary>The board as last read, reused until the next commit.</summary>
    public async Task<IReadOnlyList<RankRow>> ReadRankAsync(CancellationToken cancellationToken)
    {
        // The count is taken before reading, so a snapshot is never older than the count it is filed under.
        var version = Interlocked.Read(ref committedWrites);
        if (Volatile.Read(ref rankSnapshot) is { } snapshot && snapshot.Version == version)
        {
            return snapshot.Rows;
        }
        var rows = await ReadAsync(session => session.GetRankAsync(), cancellationToken);
        Volatile.Write(ref rankSnapshot, new RankSnapshot(version, rows));
        return rows;
    }

    private sealed record RankSnapshot(long Version, IReadOnlyList<RankRow> Rows);
}
