namespace LoveStream.Server.Rules;

internal sealed partial class AccountService
{
    private static readonly long LifetimeMs = (long)RuleValues.TokenLifetime.TotalMilliseconds;
    private static readonly long TouchIntervalMs = (long)RuleValues.TokenTouchInterval.TotalMilliseconds;

    private readonly TokenCache tokenCache = new();

    /// <summary>The player who owns the token; 401 when it is unknown or has not been used for 24 hours.</summary>
    public async ValueTask<long> AuthenticateAsync(string? token, CancellationToken cancellationToken)
    {
        var hash = Secrets.HashOf(token) ?? throw ApiRefusal.Unauthorized();
        var now = clock.NowMs;
        if (tokenCache.Find(hash, now) is { } seen)
        {
            // Seen within the touch interval: its stored last use is recent enough, nothing to read or write.
            if (now - seen.SeenAtMs < TouchIntervalMs)
            {
                return seen.PlayerId;
            }
            // Seen here within its lifetime, so still valid: only its last use is due in the store. Reading it
            // again would turn the sightings of one busy minute into a burst of reads a minute later, in front
            // of every request; a token the store no longer has is forgotten by the touch instead.
            if (now - seen.SeenAtMs < LifetimeMs)
            {
                tokenCache.Remember(hash, seen.PlayerId, now);
                TouchInBackground(hash, now);
                return seen.PlayerId;
            }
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
    /// report; the next use a minute later tries again. A token the store no longer has (removed by another
    /// instance) is forgotten, so its next use reads the store and is refused.
    /// </summary>
    private void TouchInBackground(byte[] hash, long now)
    {
        try
        {
            _ = store.WriteAsync(session => session.TouchTokenAsync(hash, now), CancellationToken.None)
                .ContinueWith(write =>
                {
                    if (!write.IsCompletedSuccessfully)
                    {
                        _ = write.Exception;
                    }
                    else if (!write.Result)
                    {
                        tokenCache.Forget(hash);
                    }
                }, TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (ObjectDisposedException)
        {
            // Stopping: the use is simply not recorded.
        }
    }
}
