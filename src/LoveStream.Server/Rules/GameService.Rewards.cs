/*
 * Pays the rewards a player can claim and opens super support. Each method runs its check and its
 * update through ForPlayerAsync, with the player's row locked, so two simultaneous claims cannot
 * both pass the same check. Daily limits live in the day row, which a new calendar day replaces,
 * while the sidebar reward and super support are flags on the player. Hearts are paid through
 * GrantAsync, which returns the new balance.
 */
using LoveStream.Server.Protocol;

namespace LoveStream.Server.Rules;

internal sealed partial class GameService
{
    /// <summary>Only the amounts the game offers: the daily login reward (normal or doubled, once) and video hearts (a few a day).</summary>
    public Task<Envelope<long>> AddItemAsync(long playerId, int itemId, int scalar, CancellationToken cancellationToken)
    {
        if (itemId != RuleValues.HeartItem)
        {
            throw ApiRefusal.BadRequest("unknown item");
        }
        // The amount alone tells which reward is claimed. After this check it equals one of the
        // RuleValues constants, which is why the client's number can be granted below.
        var isLoginReward = scalar is RuleValues.LoginReward or RuleValues.LoginRewardDoubled;
        if (!isLoginReward && scalar != RuleValues.VideoReward)
        {
            throw ApiRefusal.BadRequest("no such reward");
        }
        return ForPlayerAsync(playerId, async (session, _) =>
        {
            var day = await session.GetDayAsync(playerId, clock.Today);
            if (isLoginReward)
            {
                // LoginRewardOpen is set by the day's first login, so a player still using a token
                // from yesterday must log in again before claiming.
                if (day.LoginRewardOpen != 1 || day.LoginRewardClaimed != 0)
                {
                    throw ApiRefusal.Conflict("login reward not available");
                }
                // One flag covers both amounts: after the normal reward, the doubled one is
                // refused too, and the other way round.
                day.LoginRewardClaimed = 1;
            }
            else
            {
                if (day.VideoRewards >= RuleValues.VideoRewardsPerDay)
                {
                    throw ApiRefusal.Conflict("no more video rewards today");
                }
                day.VideoRewards++;
            }
            // Saved in the same write as the grant, so the claim is recorded together with its
            // payment.
            await session.SaveDayAsync(day);
            var reason = isLoginReward ? LedgerReasons.LoginReward : LedgerReasons.VideoReward;
            return new Envelope<long>(await GrantAsync(session, playerId, scalar, reason, clock.NowMs));
        }, cancellationToken);
    }

    /// <summary>Pays while today's allowance lasts; afterwards answers with limit 0 and the balance unchanged.</summary>
    public Task<Envelope<ShareData>> ShareAsync(long playerId, CancellationToken cancellationToken) =>
        ForPlayerAsync(playerId, async (session, player) =>
        {
            var day = await session.GetDayAsync(playerId, clock.Today);
            if (day.Shares >= RuleValues.SharesPerDay)
            {
                // Running out is a normal reply here, unlike the video reward, which answers with
                // a conflict.
                return new Envelope<ShareData>(new ShareData(0, player.Hearts));
            }
            day.Shares++;
            await session.SaveDayAsync(day);
            var balance = await GrantAsync(session, playerId, RuleValues.ShareReward, LedgerReasons.Share, clock.NowMs);
            // Shares already includes this one. With an allowance of 3 and 1 share used before,
            // the count becomes 2 and the reply says 1 is left.
            return new Envelope<ShareData>(new ShareData(RuleValues.SharesPerDay - day.Shares, balance));
        }, cancellationToken);

    /// <summary>Opens super support; it stays open, so a second request is refused.</summary>
    public Task<Envelope<StatusData>> AssistanceAsync(long playerId, CancellationToken cancellationToken) =>
        ForPlayerAsync(playerId, async (session, player) =>
        {
            if (player.SuperStatus == RuleValues.SuperOpen)
            {
                throw ApiRefusal.Conflict("super support already open");
            }
            await session.SetSuperStatusAsync(playerId, RuleValues.SuperOpen);
            return new Envelope<StatusData>(new StatusData(RuleValues.SuperOpen));
        }, cancellationToken);

    /// <summary>The one-time sidebar reward.</summary>
    public Task<Envelope<long>> SidebarRewardAsync(long playerId, int itemId, CancellationToken cancellationToken)
    {
        if (itemId != RuleValues.HeartItem)
        {
            throw ApiRefusal.BadRequest("unknown item");
        }
        return ForPlayerAsync(playerId, async (session, player) =>
        {
            if (player.SidebarReward == 1)
            {
                throw ApiRefusal.Conflict("sidebar reward already claimed");
            }
            // The flag is set before paying, and the check above reads it from the locked row, so
            // the reward is granted once per player.
            await session.SetSidebarRewardAsync(playerId, 1);
            return new Envelope<long>(await GrantAsync(session, playerId, RuleValues.SidebarReward, LedgerReasons.SidebarReward, clock.NowMs));
        }, cancellationToken);
    }
}
