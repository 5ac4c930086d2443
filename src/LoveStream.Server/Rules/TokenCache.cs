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

    private readonly ConcurrentDictionary<TokenKey, (long PlayerId, long SeenAtMs)> entries = new();

    /// <summary>The owner, when the token was seen within <paramref name="freshForMs"/>.</summary>
    public long? Find(byte[] tokenHash, long nowMs, long freshForMs) =>
        entries.TryGetValue(TokenKey.Of(tokenHash), out var entry) && nowMs - entry.SeenAtMs < freshForMs && nowMs >= entry.SeenAtMs
            ? entry.PlayerId
            : null;

    /// <summary>When this instance last saw the token in use, however long ago; null when it has not.</summary>
    public long? LastSeen(byte[] tokenHash) => entries.TryGetValue(TokenKey.Of(tokenHash), out var entry) ? entry.SeenAtMs : null;

    public void Remember(byte[] tokenHash, long playerId, long seenAtMs)
    {
        if (entries.Count >= MaxEntries)
        {
            entries.Clear();
        }
        entries[TokenKey.Of(tokenHash)] = (playerId, seenAtMs);
    }

    public void Forget(byte[] tokenHash) => entries.TryRemove(TokenKey.Of(tokenHash), out _);
}
