/*
 * Tracks login attempts and lockouts per subject, and holds the write probe used by the health
 * check. An attempt is stored under its own marker, then either confirmed as a failure, which
 * clears the marker to NULL, or removed. Nothing here decides when to lock out: callers compare
 * the counts and times themselves.
 */
namespace LoveStream.Server.Storage;

internal sealed partial class SqlStoreSession
{
    /// <summary>
    /// Does nothing when the dialect supplies no lock statement.
    /// </summary>
    public async Task LockSubjectAsync(string subject)
    {
        if (dialect.LockSubjectSql is { } lockSql)
        {
            await ExecAsync(lockSql, new { subject });
        }
    }

    /// <summary>
    /// Returns the stored time even if it has passed; null means no lockout was recorded.
    /// </summary>
    public Task<long?> GetLockoutAsync(string subject) =>
        SingleAsync<long?>("SELECT locked_until FROM login_lockouts WHERE subject = @subject", new { subject });

    public Task SetLockoutAsync(string subject, long untilMs) =>
        ExecAsync("""
            INSERT INTO login_lockouts (subject, locked_until) VALUES (@subject, @untilMs)
            ON CONFLICT (subject) DO UPDATE SET locked_until = excluded.locked_until
            """, new { subject, untilMs });

    /// <summary>
    /// Prunes before counting, so it needs a writing session. A row exactly at windowStartMs stays,
    /// and pending attempts count together with confirmed ones.
    /// </summary>
    public async Task<int> CountLoginAttemptsAsync(string subject, long windowStartMs)
    {
        await ExecAsync("DELETE FROM login_failures WHERE subject = @subject AND failed_at < @windowStartMs",
            new { subject, windowStartMs });
        return (int)await SingleAsync<long>("SELECT COUNT(*) FROM login_failures WHERE subject = @subject", new { subject });
    }

    public Task AddLoginAttemptAsync(string subject, string attempt, long atMs) =>
        ExecAsync("INSERT INTO login_failures (subject, failed_at, attempt) VALUES (@subject, @atMs, @attempt)", new { subject, atMs, attempt });

    /// <summary>
    /// Returns confirmed failures only, leaving out attempts still pending. It does not prune, so
    /// old rows count until CountLoginAttemptsAsync removes them.
    /// </summary>
    public async Task<int> ConfirmLoginFailureAsync(string subject, string attempt)
    {
        await ExecAsync("UPDATE login_failures SET attempt = NULL WHERE subject = @subject AND attempt = @attempt", new { subject, attempt });
        return (int)await SingleAsync<long>("SELECT COUNT(*) FROM login_failures WHERE subject = @subject AND attempt IS NULL", new { subject });
    }

    /// <summary>
    /// Cannot remove a confirmed failure, because its marker is NULL and NULL equals nothing in
    /// SQL.
    /// </summary>
    public Task RemoveLoginAttemptAsync(string subject, string attempt) =>
        ExecAsync("DELETE FROM login_failures WHERE subject = @subject AND attempt = @attempt", new { subject, attempt });

    public Task ClearLoginFailuresAsync(string subject) =>
        ExecAsync("DELETE FROM login_failures WHERE subject = @subject", new { subject });

    /// <summary>
    /// Rewrites the single row with id 1, so repeated probes exercise a real write without growing
    /// the table.
    /// </summary>
    public Task ProbeAsync(long atMs) =>
        ExecAsync("""
            INSERT INTO store_probe (id, probed_at) VALUES (1, @atMs)
            ON CONFLICT (id) DO UPDATE SET probed_at = excluded.probed_at
            """, new { atMs });
}
