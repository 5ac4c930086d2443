using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

/// <summary>
/// Failed logins counted per account and per address in the store, so every instance sees the same lockouts.
/// A guess is booked before its password is checked and counts as a failure until it proves right, so
/// however many arrive at once, no more are checked than the limits allow.
/// </summary>
internal sealed class LoginThrottle(IGameStore store, GameClock clock)
{
    private static readonly long WindowMs = (long)RuleValues.FailureWindow.TotalMilliseconds;
    private static readonly long LockoutMs = (long)RuleValues.LockoutLength.TotalMilliseconds;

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

    /// <summary>
    /// Books one guess against the address and, when the account exists, the account; 429 when either is
    /// locked or its failures and guesses in flight already reach its limit.
    /// </summary>
    public async Task<Guess> ReserveAsync(string? accountSubject, string addressSubject, CancellationToken cancellationToken)
    {
        var guess = new Guess(accountSubject, addressSubject, Guid.NewGuid().ToString("N"));
        var now = clock.NowMs;
        var booked = await store.WriteAsync(async session =>
        {
            foreach (var (subject, limit) in guess.Subjects)
            {
                // Always account before address, so two bookings never wait for each other crosswise.
                await session.LockSubjectAsync(subject);
                if (await session.GetLockoutAsync(subject) > now || await session.CountLoginAttemptsAsync(subject, now - WindowMs) >= limit)
                {
                    return false;
                }
            }
            foreach (var (subject, _) in guess.Subjects)
            {
                await session.AddLoginAttemptAsync(subject, guess.Attempt, now);
            }
            return true;
        }, cancellationToken);
        return booked ? guess : throw ApiRefusal.TooManyRequests();
    }

    /// <summary>The guess was wrong: it stays a failure, and a subject at its limit is locked out.</summary>
    public Task FailAsync(Guess guess, CancellationToken cancellationToken) =>
        store.WriteAsync(async session =>
        {
            var now = clock.NowMs;
            foreach (var (subject, limit) in guess.Subjects)
            {
                await session.LockSubjectAsync(subject);
                if (await session.ConfirmLoginFailureAsync(subject, guess.Attempt) >= limit)
                {
                    await session.SetLockoutAsync(subject, now + LockoutMs);
                    await session.ClearLoginFailuresAsync(subject);
                }
            }
            return 0;
        }, cancellationToken);

    /// <summary>
    /// Inside the successful login's transaction: the right guess is forgotten by the account and the address.
    /// The failures before it and the guesses still in flight stay counted: clearing them would let a burst
    /// of guesses that happens to hold the right one check more wrong passwords than the limit.
    /// </summary>
    public static async Task SucceededAsync(IStoreSession session, Guess guess)
    {
        foreach (var (subject, _) in guess.Subjects)
        {
            await session.RemoveLoginAttemptAsync(subject, guess.Attempt);
        }
    }

    /// <summary>The guess was never checked (the client went away): it does not count.</summary>
    public async Task ReleaseAsync(Guess guess)
    {
        await store.WriteAsync(async session =>
        {
            foreach (var (subject, _) in guess.Subjects)
            {
                await session.RemoveLoginAttemptAsync(subject, guess.Attempt);
            }
            return 0;
        }, CancellationToken.None);
    }

    /// <summary>One booked guess: the subjects it counts against, and its mark in their rows.</summary>
    internal sealed record Guess(string? AccountSubject, string AddressSubject, string Attempt)
    {
        public IEnumerable<(string Subject, int Limit)> Subjects
        {
            get
            {
                if (AccountSubject is not null)
                {
                    yield return (AccountSubject, RuleValues.AccountFailureLimit);
                }
                yield return (AddressSubject, RuleValues.AddressFailureLimit);
            }
        }
    }
}
