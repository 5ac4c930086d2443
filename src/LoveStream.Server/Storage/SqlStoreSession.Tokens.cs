/*
 * Stores login tokens by hash, each with its player and last use. FindTokenAsync gives the caller
 * the time to judge expiry by, TouchTokenAsync moves it forward, and the deletes end one token or
 * a player's stale ones.
 */
namespace LoveStream.Server.Storage;

internal sealed partial class SqlStoreSession
{
    public Task InsertTokenAsync(byte[] tokenHash, long playerId, long atMs) =>
        ExecAsync("INSERT INTO tokens (token_hash, player_id, last_used_at) VALUES (@tokenHash, @playerId, @atMs)",
            new { tokenHash, playerId, atMs });

    public Task<TokenRow?> FindTokenAsync(byte[] tokenHash) =>
        SingleAsync<TokenRow>("SELECT player_id AS PlayerId, last_used_at AS LastUsedAt FROM tokens WHERE token_hash = @tokenHash",
            new { tokenHash });

    /// <summary>
    /// Time never moves back: with 200 stored, a touch at 150 updates nothing, but the count still
    /// finds the token and returns true. False means the token is gone.
    /// </summary>
    public async Task<bool> TouchTokenAsync(byte[] tokenHash, long atMs) =>
        await ExecAsync("UPDATE tokens SET last_used_at = @atMs WHERE token_hash = @tokenHash AND last_used_at < @atMs",
            new { tokenHash, atMs }) > 0
        // Nothing changed: already used later (another instance), or gone.
        || await SingleAsync<long>("SELECT COUNT(*) FROM tokens WHERE token_hash = @tokenHash", new { tokenHash }) > 0;

    public Task DeleteTokenAsync(byte[] tokenHash) =>
        ExecAsync("DELETE FROM tokens WHERE token_hash = @tokenHash", new { tokenHash });

    /// <summary>
    /// The cutoff is inclusive, so a token last used exactly then is deleted too.
    /// </summary>
    public Task DeleteTokensUsedBeforeAsync(long playerId, long cutoffMs) =>
        ExecAsync("DELETE FROM tokens WHERE player_id = @playerId AND last_used_at <= @cutoffMs", new { playerId, cutoffMs });
}
