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
        var idle = now - row.LastUsedAt;
        if (idle >= LifetimeMs)
        {
            tokenCache.Forget(hash);
            await store.WriteAsync(async session => { await session.DeleteTokenAsync(hash); return 0; }, cancellationToken);
            throw ApiRefusal.Unauthorized();
        }
        if (idle >= TouchIntervalMs)
        {
            await store.WriteAsync(async session => { await session.TouchTokenAsync(hash, now); return 0; }, cancellationToken);
            tokenCache.Remember(hash, row.PlayerId, now);
        }
        else
        {
            tokenCache.Remember(hash, row.PlayerId, row.LastUsedAt);
        }
        return row.PlayerId;
    }
}
