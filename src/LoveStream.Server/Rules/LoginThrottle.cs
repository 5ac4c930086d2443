using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

/// <summary>Failed logins counted per account and per address in the store, so every instance sees the same lockouts.</summary>
internal sealed class LoginThrottle(IGameStore store, GameClock clock)
{
    public static string AccountSubject(string username) => "account:" + username;

    public static string AddressSubject(string address) => "address:" + address;

    /// <summary>Refuses with 429 while either subject is locked out.</summary>
    public async Task EnsureNotLockedAsync(string accountSubject, string addressSubject, CancellationToken cancellationToken)
    {
        var now = clock.NowMs;
        var locked = await store.ReadAsync(async session =>
            await session.GetLockoutAsync(accountSubject) > now || await session.GetLockoutAsync(addressSubject) > now,
            cancellationToken);
        if (locked)
        {
            throw ApiRefusal.TooManyRequests();
        }
    }

    public Task RecordFailureAsync(string accountSubject, string addressSubject, CancellationToken cancellationToken) =>
        store.WriteAsync(async session =>
        {
            await CountAsync(session, accountSubject, RuleValues.AccountFailureLimit);
            await CountAsync(session, addressSubject, RuleValues.AddressFailureLimit);
            return 0;
        }, cancellationToken);

    private async Task CountAsync(IStoreSession session, string subject, int limit)
    {
        var now = clock.NowMs;
        await session.LockSubjectAsync(subject);
        var failures = await session.AddLoginFailureAsync(subject, now, now - (long)RuleValues.FailureWindow.TotalMilliseconds);
        if (failures >= limit)
        {
            await session.SetLockoutAsync(subject, now + (long)RuleValues.LockoutLength.TotalMilliseconds);
            await session.ClearLoginFailuresAsync(subject);
        }
    }
}
