/*
 * Finishes a login on the session its caller has opened, so the sign swap, the token and the daily
 * state belong to one write. Account creation and first platform logins enter through
 * CompleteNewAccountAsync, which pays the starting hearts and hands over to CompleteLoginAsync;
 * logins of existing players call the latter directly. A null result means that no token was
 * inserted.
 */
using LoveStream.Server.Protocol;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

internal sealed partial class AccountService
{
    private async Task<Envelope<LoginData>?> CompleteNewAccountAsync(IStoreSession session, long playerId, bool issueSign)
    {
        // Paid before CompleteLoginAsync reads the player, so the balance in the reply already
        // includes it.
        await session.ChangeHeartsAsync(playerId, RuleValues.StartingHearts, LedgerReasons.Signup, clock.NowMs);
        return await CompleteLoginAsync(session, playerId, null, issueSign);
    }

    /// <summary>
    /// Issues the new token and sign and reports the player's record. With <paramref name="expectedSign"/> the
    /// sign is swapped only if it is still the one presented, so a sign logs in at most once.
    /// </summary>
    private async Task<Envelope<LoginData>?> CompleteLoginAsync(IStoreSession session, long playerId, byte[]? expectedSign, bool issueSign)
    {
        var player = await session.GetPlayerAsync(playerId);
        if (player is null)
        {
            return null;
        }
        string? signText = null;
        if (issueSign)
        {
            var (text, hash) = Secrets.Create();
            // Swapped before the token is inserted: when two requests present the same sign, the
            // loser leaves here without a token.
            if (!await session.ReplaceSignAsync(playerId, expectedSign, hash))
            {
                return null;
            }
            signText = text;
        }

        var now = clock.NowMs;
        var (token, tokenHash) = Secrets.Create();
        await session.DeleteTokensUsedBeforeAsync(playerId, now - (long)RuleValues.TokenLifetime.TotalMilliseconds);
        await session.InsertTokenAsync(tokenHash, playerId, now);

        var today = clock.Today;
        var firstLogin = player.LastLoginDay != today;
        var day = await session.GetDayAsync(playerId, today);
        // Only the first login of a calendar day opens the reward that AddItemAsync later checks;
        // later logins leave the day row as it is.
        if (firstLogin)
        {
            await session.SetLastLoginDayAsync(playerId, today);
            day.LoginRewardOpen = 1;
            await session.SaveDayAsync(day);
        }

        var rank = await GameService.RankOfAsync(session);
        // An id above int.MaxValue throws OverflowException here instead of reaching the client
        // wrapped.
        var info = new LoginInfo(
            Id: checked((int)playerId),
            Scalar: player.Hearts,
            Rank: rank,
            FirstLogin: firstLogin,
            Status: player.SuperStatus,
            SidebarReward: player.SidebarReward,
            Ad: new AdUnits(),
            ShareLimit: Math.Max(0, RuleValues.SharesPerDay - day.Shares),
            Album: player.AlbumOpened == 1,
            Sign: signText);
        return new Envelope<LoginData>(new LoginData(token, info));
    }
}
