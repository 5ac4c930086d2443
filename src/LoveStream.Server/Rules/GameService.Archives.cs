/*
 * Stores and returns lists of small integer states per player and archive code. Both methods check
 * the code first, then the read uses a plain read session while the save goes through
 * ForPlayerAsync and so needs an existing player row.
 */
using LoveStream.Server.Protocol;

namespace LoveStream.Server.Rules;

internal sealed partial class GameService
{
    public Task<Envelope<ArchiveData>> GetArchiveAsync(long playerId, string code, CancellationToken cancellationToken)
    {
        CheckArchiveCode(code);
        return store.ReadAsync(async session =>
        {
            var archive = await session.FindArchiveAsync(playerId, code);
            // A code never saved is not an error: the client gets ArchiveData.None.
            return new Envelope<ArchiveData>(archive is null
                ? ArchiveData.None
                : new ArchiveData(archive.Code, StateList.Parse(archive.Status)));
        }, cancellationToken);
    }

    public async Task<CodeReply> SaveArchiveAsync(long playerId, string code, int[] status, CancellationToken cancellationToken)
    {
        CheckArchiveCode(code);
        // Only the length and the range of each entry are checked, so an empty list is accepted.
        if (status.Length > RuleValues.ArchiveMaxEntries
            || status.Any(state => state is < RuleValues.ArchiveMinState or > RuleValues.ArchiveMaxState))
        {
            throw ApiRefusal.BadRequest("status must be at most 64 entries from -1 to 9");
        }
        // The 0 returned below only satisfies the generic work delegate; nothing reads it.
        await ForPlayerAsync(playerId, async (session, _) =>
        {
            await session.SaveArchiveAsync(playerId, code, StateList.Format(status), clock.NowMs);
            return 0;
        }, cancellationToken);
        return new CodeReply(Envelope<object>.Ok);
    }

    private static void CheckArchiveCode(string code)
    {
        if (code.Length is 0 or > RuleValues.ArchiveCodeMaxLength)
        {
            throw ApiRefusal.BadRequest("invalid archive code");
        }
    }
}
