namespace LoveStream.Server.Rules;

internal sealed partial class AccountService
{
    private static readonly long LifetimeMs = (long)RuleValues.TokenLifetime.TotalMilliseconds;
    private static readonly long TouchIntervalMs = (long)RuleValues.TokenTouchInterval.TotalMilliseconds;

    private readonly TokenCache tokenCache = new();

    /// <summary>The player who owns the token; 401 when it is unknown or has not been used for 24 hours.</summary>
    public async Task<long> AuthenticateAsync(string? token, CancellationToken cancellationToken)
    {
        var hash = Secrets.HashOf(token) ?? throw ApiRefusal.Unauthorized();
        var now = clock.NowMs;
        // Seen within the touch interval: its stored last use is recent enough, nothing to read or write.
        if (tokenCache.Find(hash, now, TouchIntervalMs) is { } cached)
        {
            return cached;
        }
        var row = await store.ReadAsync(session => session.FindTokenAsync(hash), cancellationToken) ?? throw ApiRefusal.Unauthorized();
        // A use recorded here but not yet in the store (the write below is not waited for) still counts.
        var lastUse = Math.Max(row.LastUsedAt, tokenCache.LastSeen(hash) ?? long.MinValue);
        if (now - lastUse >= LifetimeMs)
        {
            tokenCache.Forget(hash);
            await store.WriteAsync(async session => { await session.DeleteTokenAsync(hash); return 0; }, cancellationToken);
            throw ApiRefusal.Unauthorized();
        }
        if (now - row.LastUsedAt >= TouchIntervalMs)
        {
            tokenCache.Remember(hash, row.PlayerId, now);
            TouchInBackground(hash, now);
        }
        else
        {
            tokenCache.Remember(hash, row.PlayerId, row.LastUsedAt);
        }
        return row.PlayerId;
    }

    /// <summary>
    /// Records the token's last use without making the request wait for it: behind a queue of votes (or a
    /// commit's flush on PostgreSQL) that wait is most of a read's time. A failed write is the store's to
    /// report; the next use a minute later tries again.
    /// </summary>
    private void TouchInBackground(byte[] hash, long now)
    {
        try
        {
            _ = store.WriteAsync(async session => { await session.TouchTokenAsync(hash, now); return 0; }, CancellationToken.None)
                .ContinueWith(static write => _ = write.Exception, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (ObjectDisposedException)
        {
            // Stopping: the use is simply not recorded.
        }
    }
}
