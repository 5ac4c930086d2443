/*
 * Holds the character totals, the votes behind them and each player's archive states. A vote
 * touches three tables through separate methods: the overall total, the player's own total and the
 * vote log. None of them calls another, so the caller must run them in one write for the figures
 * to agree.
 */
using Dapper;

namespace LoveStream.Server.Storage;

internal sealed partial class SqlStoreSession
{
    /// <summary>
    /// Ties on total are broken by code, so equal characters keep a stable order between reads.
    /// </summary>
    public async Task<IReadOnlyList<RankRow>> GetRankAsync() =>
        (await ListAsync<RankRow>("SELECT code AS Code, total AS Total FROM characters ORDER BY total DESC, code")).AsList();

    /// <summary>
    /// Only an existing character is updated; an unknown code returns false and creates nothing.
    /// </summary>
    public async Task<bool> AddToCharacterAsync(string code, long amount) =>
        await ExecAsync("UPDATE characters SET total = total + @amount WHERE code = @code", new { code, amount }) == 1;

    /// <summary>
    /// The first call inserts amount as the total; later ones add to it, so a stored 30 plus 5
    /// returns 35. Insert and update both return a row, which is why the value can be unwrapped.
    /// </summary>
    public async Task<long> AddToPlayerCharacterAsync(long playerId, string code, long amount) =>
        (await SingleAsync<long?>("""
            INSERT INTO player_characters (player_id, code, total) VALUES (@playerId, @code, @amount)
            ON CONFLICT (player_id, code) DO UPDATE SET total = player_characters.total + excluded.total
            RETURNING total
            """, new { playerId, code, amount }))!.Value;

    public Task InsertVoteAsync(VoteRow vote) =>
        ExecAsync("""
            INSERT INTO votes (player_id, code, scalar, added, extra, doubled, created_at)
            VALUES (@PlayerId, @Code, @Scalar, @Added, @ExtraFlag, @DoubledFlag, @CreatedAtMs)
            """, new
        {
            vote.PlayerId, vote.Code, vote.Scalar, vote.Added,
            ExtraFlag = vote.Extra ? 1 : 0, DoubledFlag = vote.Doubled ? 1 : 0, vote.CreatedAtMs,
        });

    public Task<ArchiveRow?> FindArchiveAsync(long playerId, string code) =>
        SingleAsync<ArchiveRow>("SELECT code AS Code, status AS Status FROM archives WHERE player_id = @playerId AND code = @code",
            new { playerId, code });

    public Task SaveArchiveAsync(long playerId, string code, string status, long atMs) =>
        ExecAsync("""
            INSERT INTO archives (player_id, code, status, updated_at) VALUES (@playerId, @code, @status, @atMs)
            ON CONFLICT (player_id, code) DO UPDATE SET status = excluded.status, updated_at = excluded.updated_at
            """, new { playerId, code, status, atMs });
}
