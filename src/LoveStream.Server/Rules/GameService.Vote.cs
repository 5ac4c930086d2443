/*
 * Handles a vote for a character in one write on the locked player row: settle what the voter
 * pays, add to the character's total and the player's own total for it, then record the vote and
 * the day. The reply's rank is read last, so it includes this vote.
 */
using LoveStream.Server.Protocol;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

internal sealed partial class GameService
{
    /// <summary>
    /// A paid vote moves its hearts from the player to the character; an extra vote spends the day's pending
    /// chance and adds a fixed amount at no cost. Open super support doubles what the character receives.
    /// </summary>
    public Task<Envelope<VoteData>> VoteAsync(long playerId, VoteRequest request, CancellationToken cancellationToken)
    {
        // A negative amount would turn the deduction below into a gain. Extra votes skip the check
        // because their amount comes from RuleValues.
        if (!request.Additional && request.Scalar < 1)
        {
            throw ApiRefusal.BadRequest("scalar must be positive");
        }
        return ForPlayerAsync(playerId, async (session, player) =>
        {
            var now = clock.NowMs;
            var day = await session.GetDayAsync(playerId, clock.Today);
            var doubled = player.SuperStatus == RuleValues.SuperOpen;
            long balance;
            long given;
            var offerExtra = false;
            if (request.Additional)
            {
                if (day.ExtraOffer != 1)
                {
                    throw ApiRefusal.Conflict("no extra support chance");
                }
                // ExtraOffer goes from 0 (not offered) to 1 (pending) to 2 (spent), so a day has
                // at most one extra vote.
                day.ExtraOffer = 2;
                balance = player.Hearts;
                given = RuleValues.ExtraVoteHearts;
            }
            else
            {
                balance = await session.ChangeHeartsAsync(playerId, -request.Scalar, LedgerReasons.Vote, now)
                    ?? throw ApiRefusal.Conflict("not enough hearts");
                // Tested before PaidVotes is raised, so only the day's first paid vote can offer
                // the chance.
                offerExtra = day.PaidVotes == 0 && day.ExtraOffer == 0;
                day.PaidVotes++;
                if (offerExtra)
                {
                    day.ExtraOffer = 1;
                }
                given = request.Scalar;
            }

            // Doubling never touches the price: a paid vote of 10 costs 10 hearts and adds 20.
            var added = doubled ? given * 2 : given;
            if (!await session.AddToCharacterAsync(request.Code, added))
            {
                // Hearts may already be deducted here, so this has to throw; a normal return would
                // keep the deduction.
                throw ApiRefusal.BadRequest("unknown character");
            }
            var playerTotal = await session.AddToPlayerCharacterAsync(playerId, request.Code, added);
            // True when this vote crosses a multiple of ThanksStep, by integer division. With a
            // step of 100, going from 190 to 210 gives 2 > 1.
            var thanks = playerTotal / RuleValues.ThanksStep > (playerTotal - added) / RuleValues.ThanksStep;
            await session.InsertVoteAsync(new VoteRow(playerId, request.Code, request.Scalar, added, request.Additional, doubled, now));
            await session.SaveDayAsync(day);

            var rank = await RankOfAsync(session);
            return new Envelope<VoteData>(new VoteData(rank, balance, player.SuperStatus, offerExtra, thanks));
        }, cancellationToken);
    }
}
