using System.Security.Cryptography;
using LoveStream.Server.Http;
using LoveStream.Server.Protocol;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

/// <summary>
/// Account login: a new username creates the account, a known one needs its password or its latest sign.
/// Wrong passwords and unknown signs get the same refusal, and both count towards the lockout.
/// </summary>
internal sealed partial class AccountService(
    IGameStore store,
    PasswordHasher hasher,
    LoginThrottle throttle,
    TokenBuckets<int> creations,
    GameClock clock,
    IPlatformLoginVerifier? platformVerifier,
    ILogger<AccountService> logger)
{
    /// <summary>The login reply, or null when the account is taken or the password or sign is wrong.</summary>
    public async Task<Envelope<LoginData>?> LoginWithAccountAsync(string username, string password, string sign, string address, CancellationToken cancellationToken)
    {
        if (username.Length is 0 or > RuleValues.UsernameMaxLength || password.Length > RuleValues.PasswordMaxLength)
        {
            throw ApiRefusal.BadRequest("invalid username or password");
        }
        var accountSubject = LoginThrottle.AccountSubject(username);
        var addressSubject = LoginThrottle.AddressSubject(address);
        await throttle.EnsureNotLockedAsync(accountSubject, addressSubject, cancellationToken);

        var player = await store.ReadAsync(session => session.FindPlayerByUsernameAsync(username), cancellationToken);
        if (player is null && password.Length > 0)
        {
            var created = await CreateAccountAsync(username, password, cancellationToken);
            if (created is not null)
            {
                logger.LogInformation("Account {PlayerId} created", created.Data.Info.Id);
                return created;
            }
            // Someone registered the name meanwhile: this attempt is now an ordinary login.
            player = await store.ReadAsync(session => session.FindPlayerByUsernameAsync(username), cancellationToken);
        }

        // A name nobody has registered is not counted against: failures there would let anyone keep a
        // chosen name from being registered. The address still counts them.
        var guess = await throttle.ReserveAsync(player is null ? null : accountSubject, addressSubject, cancellationToken);
        Envelope<LoginData>? reply;
        try
        {
            reply = player is null ? null : await TryLoginAsync(player, password, sign, guess, cancellationToken);
        }
        catch
        {
            await throttle.ReleaseAsync(guess);
            throw;
        }
        if (reply is not null)
        {
            return reply;
        }
        await throttle.FailAsync(guess, cancellationToken);
        logger.LogInformation("Account login refused");
        return null;
    }

    /// <summary>The host-platform variant; answers 401 unless a verifier is configured and accepts the code.</summary>
    public async Task<Envelope<LoginData>> LoginWithPlatformAsync(string loginCode, string openId, CancellationToken cancellationToken)
    {
        if (platformVerifier is null)
        {
            throw ApiRefusal.Unauthorized();
        }
        var platformId = await platformVerifier.VerifyAsync(loginCode, openId, cancellationToken) ?? throw ApiRefusal.Unauthorized();
        var player = await store.ReadAsync(session => session.FindPlayerByPlatformIdAsync(platformId), cancellationToken);
        if (player is null)
        {
            var newPlayer = new NewPlayer(null, platformId, null, null, 0, RuleValues.NewAlbum, clock.NowMs);
            var created = await store.WriteAsync(async session =>
            {
                var id = await session.InsertPlayerAsync(newPlayer);
                return id is null ? null : await CompleteNewAccountAsync(session, id.Value, issueSign: false);
            }, cancellationToken);
            if (created is not null)
            {
                return created;
            }
            player = await store.ReadAsync(session => session.FindPlayerByPlatformIdAsync(platformId), cancellationToken);
        }
        var playerId = player!.Id;
        return (await store.WriteAsync(session => CompleteLoginAsync(session, playerId, null, issueSign: false), cancellationToken))!;
    }

    private async Task<Envelope<LoginData>?> CreateAccountAsync(string username, string password, CancellationToken cancellationToken)
    {
        // One allowance for the whole instance: spreading a flood over many addresses does not widen it.
        if (!creations.TryTake(0))
        {
            throw ApiRefusal.TooManyRequests();
        }
        // Hashed before the transaction: the write lock is never held for the slow part.
        var (hash, salt, iterations) = await hasher.HashAsync(password, cancellationToken);
        var newPlayer = new NewPlayer(username, null, hash, salt, iterations, RuleValues.NewAlbum, clock.NowMs);
        return await store.WriteAsync(async session =>
        {
            var id = await session.InsertPlayerAsync(newPlayer);
            return id is null ? null : await CompleteNewAccountAsync(session, id.Value, issueSign: true);
        }, cancellationToken);
    }

    private async Task<Envelope<LoginData>?> TryLoginAsync(PlayerRow player, string password, string sign, LoginThrottle.Guess guess, CancellationToken cancellationToken)
    {
        byte[]? expectedSign = null;
        if (password.Length > 0)
        {
            if (player.PasswordHash is null || player.PasswordSalt is null
                || !await hasher.VerifyAsync(password, player.PasswordHash, player.PasswordSalt, player.PasswordIterations, cancellationToken))
            {
                return null;
            }
        }
        else
        {
            expectedSign = Secrets.HashOf(sign);
            if (expectedSign is null || player.SignHash is null || !CryptographicOperations.FixedTimeEquals(expectedSign, player.SignHash))
            {
                return null;
            }
        }
        return await store.WriteAsync(async session =>
        {
            var reply = await CompleteLoginAsync(session, player.Id, expectedSign, issueSign: true);
            if (reply is not null)
            {
                await LoginThrottle.SucceededAsync(session, guess);
            }
            return reply;
        }, cancellationToken);
    }
}
