namespace LoveStream.Server.Storage;

/// <summary>
/// The board as last read, served again while it is younger than the freshness bound (or, where the store
/// knows, while nothing was committed since). One request at a time reads a stale board again; the others
/// keep serving the previous one meanwhile, so under votes the board costs one read per bound, not one per request.
/// </summary>
internal sealed class RankCache(TimeSpan freshness)
{
    public static readonly TimeSpan DefaultFreshness = TimeSpan.FromMilliseconds(100);

    private readonly long freshnessMs = (long)freshness.TotalMilliseconds;
    private Snapshot? current;
    private int reading;

    /// <param name="version">The store's commit count taken before reading, or null when it cannot know (other instances write).</param>
    /// <param name="read">Reads the board; kept by the store, so a request served from memory allocates nothing here.</param>
    public ValueTask<IReadOnlyList<RankRow>> GetAsync(long? version, Func<Task<IReadOnlyList<RankRow>>> read)
    {
        var now = Environment.TickCount64;
        var snapshot = Volatile.Read(ref current);
        if (snapshot is not null && ((version is not null && snapshot.Version == version) || now - snapshot.ReadAtMs < freshnessMs))
        {
            return ValueTask.FromResult(snapshot.Rows);
        }
        var mine = freshnessMs > 0 && Interlocked.CompareExchange(ref reading, 1, 0) == 0;
        if (snapshot is not null && freshnessMs > 0 && !mine)
        {
            return ValueTask.FromResult(snapshot.Rows);
        }
        return new ValueTask<IReadOnlyList<RankRow>>(ReadAsync(version, now, mine, read));
    }

    private async Task<IReadOnlyList<RankRow>> ReadAsync(long? version, long now, bool mine, Func<Task<IReadOnlyList<RankRow>>> read)
    {
        try
        {
            var rows = await read();
            Volatile.Write(ref current, new Snapshot(version, now, rows));
            return rows;
        }
        finally
        {
            if (mine)
            {
                Volatile.Write(ref reading, 0);
            }
        }
    }

    private sealed record Snapshot(long? Version, long ReadAtMs, IReadOnlyList<RankRow> Rows);
}
