namespace LoveStream.Server.Storage;

internal sealed partial class SqlStoreSession
{
    public async Task<IReadOnlyList<RankRow>> GetRankAsync() =>
        await ListAsync<RankRow>("""
            SELECT c.code AS Code,
                CAST(c.seed_total + COALESCE((SELECT SUM(t.total) FROM character_totals t WHERE t.code = c.code), 0) AS BIGINT) AS Total
            FROM characters c
            ORDER BY 2 DESC, 1
            """);

    public Task AddToCharacterAsync(string code, long amount, long spreadKey) =>
        ExecAsync("""
            INSERT INTO character_totals (code, shard, total) VALUES (@code, @shard, @amount)
            ON CONFLICT (code, shard) DO UPDATE SET total = character_totals.total + excluded.total
            """, new { code, shard = spreadKey % dialect.CounterRows, amount });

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
