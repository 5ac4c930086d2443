/*
 * Reads and changes player accounts, with the heart balance and its ledger. The lookups share one
 * column list whose aliases match the PlayerRow properties Dapper fills, and give null when
 * nothing matches. Most setters overwrite one value unconditionally; ReplaceSignAsync and
 * ChangeHeartsAsync put their condition in the UPDATE itself, so check and change are one
 * statement.
 */
namespace LoveStream.Server.Storage;

internal sealed partial class SqlStoreSession
{
    private const string PlayerColumns = """
        id AS Id, username AS Username, platform_id AS PlatformId, password_hash AS PasswordHash,
        password_salt AS PasswordSalt, password_iterations AS PasswordIterations, sign_hash AS SignHash,
        hearts AS Hearts, super_status AS SuperStatus, sidebar_reward AS SidebarReward,
        album_opened AS AlbumOpened, album AS Album, last_login_day AS LastLoginDay
        """;

    public Task<PlayerRow?> FindPlayerByUsernameAsync(string username) =>
        SingleAsync<PlayerRow>($"SELECT {PlayerColumns} FROM players WHERE username = @username", new { username });

    public Task<PlayerRow?> FindPlayerByPlatformIdAsync(string platformId) =>
        SingleAsync<PlayerRow>($"SELECT {PlayerColumns} FROM players WHERE platform_id = @platformId", new { platformId });

    /// <summary>
    /// Unlike the two lookups above, this one appends LockSuffix, so in a writing session the
    /// dialect can lock the row before the caller changes it.
    /// </summary>
    public Task<PlayerRow?> GetPlayerAsync(long playerId) =>
        SingleAsync<PlayerRow>($"SELECT {PlayerColumns} FROM players WHERE id = @playerId{LockSuffix}", new { playerId });

    /// <summary>
    /// On a conflict nothing is inserted and RETURNING yields no row, so the caller gets null
    /// instead of an exception; T must stay long? or that case would read as id 0.
    /// </summary>
    public Task<long?> InsertPlayerAsync(NewPlayer player) =>
        SingleAsync<long?>("""
            INSERT INTO players (username, platform_id, password_hash, password_salt, password_iterations, album, created_at)
            VALUES (@Username, @PlatformId, @PasswordHash, @PasswordSalt, @PasswordIterations, @Album, @CreatedAtMs)
            ON CONFLICT DO NOTHING
            RETURNING id
            """, player);

    public async Task<bool> ReplaceSignAsync(long playerId, byte[]? expectedHash, byte[] newHash)
    {
        // With an expected hash this is a compare-and-swap: if another call replaced the hash
        // first, no row matches and the result is false. A null expected hash skips the
        // comparison, so false then means the player does not exist.
        var sql = expectedHash is null
            ? "UPDATE players SET sign_hash = @newHash WHERE id = @playerId"
            : "UPDATE players SET sign_hash = @newHash WHERE id = @playerId AND sign_hash = @expectedHash";
        return await ExecAsync(sql, new { playerId, expectedHash, newHash }) == 1;
    }

    public Task SetLastLoginDayAsync(long playerId, string day) =>
        ExecAsync("UPDATE players SET last_login_day = @day WHERE id = @playerId", new { playerId, day });

    public Task SetSuperStatusAsync(long playerId, int status) =>
        ExecAsync("UPDATE players SET super_status = @status WHERE id = @playerId", new { playerId, status });

    public Task SetSidebarRewardAsync(long playerId, int claimed) =>
        ExecAsync("UPDATE players SET sidebar_reward = @claimed WHERE id = @playerId", new { playerId, claimed });

    public Task SetAlbumAsync(long playerId, string album, bool opened) =>
        ExecAsync("UPDATE players SET album = @album, album_opened = @opened WHERE id = @playerId",
            new { playerId, album, opened = opened ? 1 : 0 });

    public async Task<long?> ChangeHeartsAsync(long playerId, long amount, string reason, long atMs)
    {
        // The WHERE clause keeps the balance from going below zero: with 5 hearts, -5 returns 0,
        // while -8 matches no row and returns null. An unknown player also gives null, so callers
        // cannot tell the two apart.
        var balance = await SingleAsync<long?>(
            "UPDATE players SET hearts = hearts + @amount WHERE id = @playerId AND hearts + @amount >= 0 RETURNING hearts",
            new { playerId, amount });
        if (balance is null)
        {
            return null;
        }
        // The ledger row takes the balance RETURNING gave, and refused changes never reach it.
        // Both statements need one transaction, or a failure here would leave hearts changed
        // without an entry.
        await ExecAsync("""
            INSERT INTO ledger (player_id, reason, amount, balance_after, created_at)
            VALUES (@playerId, @reason, @amount, @balance, @atMs)
            """, new { playerId, reason, amount, balance, atMs });
        return balance;
    }
}
