using System.Collections.Concurrent;

namespace LoveStream.Server.Rules;

/// <summary>
/// Tokens this instance has checked recently. A token is never revoked, only left unused for 24 hours, and
/// its last use is at least what was seen here; so a recent sighting proves it valid without asking the
/// store, on any number of instances.
/// </summary>
internal sealed class TokenCache
{
    private const int MaxEntries = 200_000;

    private readonly ConcurrentDictionary<TokenKey, Entry> entries = new();
    private int count;

    /// <summary>The owner and when this instance last saw the token in use; null when it has not, or only later than now (a clock set back).</summary>
    public (long PlayerId, long SeenAtMs)? Find(byte[] tokenHash, long nowMs) =>
        entries.TryGetValue(TokenKey.Of(tokenHash), out var entry) && entry.SeenAtMs is var seen && nowMs >= seen ? (entry.PlayerId, seen) : null;

    /// <summary>When this instance last saw the token in use, however long ago; null when it has not.</summary>
    public long? LastSeen(byte[] tokenHash) => entries.TryGetValue(TokenKey.Of(tokenHash), out var entry) ? entry.SeenAtMs : null;

    /// <summary>
    /// A known token only has its entry's time moved: a write to the dictionary takes one of its few locks
    /// (and its count, all of them), and the sightings of one busy minute all come due in the same second.
    /// </summary>
    public void Remember(byte[] tokenHash, long playerId, long seenAtMs)
    {
        var key = TokenKey.Of(tokenHash);
        if (entries.TryGetValue(key, out var known) && known.PlayerId == playerId)
        {
            known.SeenAtMs = seenAtMs;
            return;
        }
        // Counted here rather than asked of the dictionary; off by the odd race, which a bound does not mind.
        if (Interlocked.Increment(ref count) > MaxEntries)
        {
            entries.Clear();
            Volatile.Write(ref count, 1);
        }
        entries[key] = new Entry(playerId, seenAtMs);
    }

    public void Forget(byte[] tokenHash)
    {
        if (entries.TryRemove(TokenKey.Of(tokenHash), out _))
        {
            Interlocked.Decrement(ref count);
        }
    }

    private sealed class Entry(long playerId, long seenAtMs)
    {
        private long seenAtMs = seenAtMs;

        public long PlayerId { get; } = playerId;

        public long SeenAtMs
        {
            get => Volatile.Read(ref seenAtMs);
            set => Volatile.Write(ref seenAtMs, value);
        }
    }
}
