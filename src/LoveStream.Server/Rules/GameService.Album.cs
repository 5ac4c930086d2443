/*
 * Reads and updates a player's photo album, stored as text that StateList converts to and from an
 * array of 0 (locked) and 1 (unlocked). Both methods run through ForPlayerAsync, so the album they
 * compare against belongs to the locked player row. An unlock and its payment happen in the same
 * write.
 */
using LoveStream.Server.Protocol;

namespace LoveStream.Server.Rules;

internal sealed partial class GameService
{
    /// <summary>The photo states; the first fetch marks the album as opened.</summary>
    public Task<Envelope<AlbumData>> GetAlbumAsync(long playerId, CancellationToken cancellationToken) =>
        ForPlayerAsync(playerId, async (session, player) =>
        {
            if (player.AlbumOpened == 0)
            {
                await session.SetAlbumAsync(playerId, player.Album, opened: true);
            }
            // Uses the row read before the update, which is fine because opening changes neither
            // the photos nor the hearts.
            return new Envelope<AlbumData>(new AlbumData(StateList.Parse(player.Album), player.Hearts));
        }, cancellationToken);

    /// <summary>Accepts the stored list with at most one photo turned from locked to unlocked; that unlock pays.</summary>
    public Task<Envelope<AlbumData>> SetAlbumAsync(long playerId, int[] status, CancellationToken cancellationToken)
    {
        if (status.Length != RuleValues.AlbumSize || status.Any(state => state is not (0 or 1)))
        {
            throw ApiRefusal.BadRequest("status must be six entries of 0 or 1");
        }
        return ForPlayerAsync(playerId, async (session, player) =>
        {
            var stored = StateList.Parse(player.Album);
            var unlocked = 0;
            for (var i = 0; i < stored.Length; i++)
            {
                if (status[i] == stored[i])
                {
                    continue;
                }
                if (stored[i] != 0)
                {
                    throw ApiRefusal.Conflict("an unlocked photo cannot be locked again");
                }
                // The entry differs and was stored as 0, so the validated new value must be 1.
                // Stored 0,0,1,0,0,0 against 1,0,1,0,0,0 counts one unlock; sending that list
                // again counts none and pays nothing.
                unlocked++;
            }
            if (unlocked > 1)
            {
                throw ApiRefusal.Conflict("only one photo can be unlocked at a time");
            }
            var balance = player.Hearts;
            if (unlocked == 1)
            {
                // Passes the opened flag on unchanged, since unlocking a photo does not count as
                // opening the album.
                await session.SetAlbumAsync(playerId, StateList.Format(status), opened: player.AlbumOpened == 1);
                balance = await GrantAsync(session, playerId, RuleValues.AlbumUnlockReward, LedgerReasons.AlbumUnlock, clock.NowMs);
            }
            return new Envelope<AlbumData>(new AlbumData(status, balance));
        }, cancellationToken);
    }
}
