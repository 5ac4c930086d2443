using System.Text.Json;
using LoveStream.Server.Protocol;
using LoveStream.Server.Storage;

namespace LoveStream.Server.Rules;

/// <summary>The game's backend rules for a logged-in player: every grant of hearts is decided here, never by the number a client sends.</summary>
internal sealed partial class GameService(IGameStore store, GameClock clock)
{
    private RankReply? lastRank;

    /// <summary>The "api/rank" reply as JSON, serialised once per board the store hands out (the most asked reply of all).</summary>
    public async ValueTask<byte[]> RankJsonAsync(CancellationToken cancellationToken)
    {
        var rows = await store.ReadRankAsync(cancellationToken);
        if (Volatile.Read(ref lastRank) is { } last && ReferenceEquals(last.Rows, rows))
        {
            return last.Json;
        }
        var reply = new Envelope<RankData>(new RankData([.. rows.Select(row => new RankEntry(row.Code, row.Total))]));
        var json = JsonSerializer.SerializeToUtf8Bytes(reply, WireJson.Default.EnvelopeRankData);
        Volatile.Write(ref lastRank, new RankReply(rows, json));
        return json;
    }

    private sealed record RankReply(IReadOnlyList<RankRow> Rows, byte[] Json);

    /// <summary>The board as stored: highest total first, equal totals by code.</summary>
    public static async Task<IReadOnlyList<RankEntry>> RankOfAsync(IStoreSession session) =>
        [.. (await session.GetRankAsync()).Select(row => new RankEntry(row.Code, row.Total))];

    /// <summary>The same order for totals changed in memory.</summary>
    private static List<RankEntry> Ranked(IEnumerable<RankEntry> entries) =>
        [.. entries.OrderByDescending(entry => entry.Scalar).ThenBy(entry => entry.Code, StringComparer.Ordinal)];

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
