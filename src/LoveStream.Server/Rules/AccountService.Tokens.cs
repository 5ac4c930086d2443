namespace LoveStream.Server.Rules;

internal sealed partial class AccountService
{
    /// <summary>The player who owns the token; 401 when it is unknown or has not been used for 24 hours.</summary>
    public async Task<long> AuthenticateAsync(string? token, CancellationToken cancellationToken)
    {
        var hash = Secrets.HashOf(token) ?? throw ApiRefusal.Unauthorized();
        var row = await store.ReadAsync(session => session.FindTokenAsync(hash), cancellationToken) ?? throw ApiRefusal.Unauthorized();
        var now = clock.NowMs;
        var idle = now - row.LastUsedAt;
        if (idle >= (long)RuleValues.TokenLifetime.TotalMilliseconds)
        {
            await store.WriteAsync(async session => { await session.DeleteTokenAsync(hash); return 0; }, cancellationToken);
            throw ApiRefusal.Unauthorized();
        }
        if (idle >= (long)RuleValues.TokenTouchInterval.TotalMilliseconds)
        {
            await store.WriteAsync(async session => { await session.TouchTokenAsync(hash, now); return 0; }, cancellationToken);
        }
        return row.PlayerId;
    }
}
