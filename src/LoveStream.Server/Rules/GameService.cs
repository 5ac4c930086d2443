using LoveStream.Server.Protocol;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

/// <summary>The game's backend rules for a logged-in player: every grant of hearts is decided here, never by the number a client sends.</summary>
internal sealed partial class GameService(IGameStore store, GameClock clock)
{
    public Task<Envelope<RankData>> RankAsync(CancellationToken cancellationToken) =>
        store.ReadAsync(async session => new Envelope<RankData>(new RankData(await RankOfAsync(session))), cancellationToken);

    /// <summary>The board: highest total first, equal totals by code.</summary>
    public static async Task<IReadOnlyList<RankEntry>> RankOfAsync(IStoreSession session) =>
        [.. (await session.GetRankAsync()).Select(row => new RankEntry(row.Code, row.Total))];

    /// <summary>Runs work with the player's row locked for the whole transaction.</summary>
    private Task<T> ForPlayerAsync<T>(long playerId, Func<IStoreSession, PlayerRow, Task<T>> work, CancellationToken cancellationToken) =>
        store.WriteAsync(async session =>
        {
            var player = await session.GetPlayerAsync(playerId) ?? throw ApiRefusal.Unauthorized();
            return await work(session, player);
        }, cancellationToken);

    private static async Task<long> GrantAsync(IStoreSession session, long playerId, long amount, string reason, long atMs) =>
        await session.ChangeHeartsAsync(playerId, amount, reason, atMs)
        ?? throw new InvalidOperationException("a grant cannot make a balance negative");
}
