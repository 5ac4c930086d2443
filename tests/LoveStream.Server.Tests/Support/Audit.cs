/*
 * Recomputes balances, character totals and the board from the ledger, seeds and votes, and
 * compares the first two with the stored figures. The fault methods return one readable text per
 * mismatch, so a test asserts that the list is empty and sees the details when it is not. Each
 * method opens its own connection through TestDatabase, read-only by default, and closes it before
 * returning. The SQL has to run on both SQLite and PostgreSQL.
 */
using Dapper;

namespace LoveStream.Server.Tests.Support;

/// <summary>Checks of the invariants straight from the database, independent of what the server replied.</summary>
internal static class Audit
{
    /// <summary>Players whose balance is negative or differs from the sum of their ledger.</summary>
    public static async Task<List<string>> BalanceFaultsAsync(TestDatabase database)
    {
        await using var connection = await database.OpenAsync();
        // The LEFT JOIN keeps players without ledger rows, and COUNT(l.id) is then 0, which is
        // reported as a fault. The casts give both databases the same 64-bit column type for the
        // tuple.
        var rows = await connection.QueryAsync<(long Id, long Hearts, long LedgerSum, long Rows)>("""
            SELECT CAST(p.id AS BIGINT), CAST(p.hearts AS BIGINT), CAST(COALESCE(SUM(l.amount), 0) AS BIGINT), CAST(COUNT(l.id) AS BIGINT)
            FROM players p LEFT JOIN ledger l ON l.player_id = p.id
            GROUP BY p.id, p.hearts
            """);
        var faults = rows.Where(r => r.Hearts < 0 || r.Hearts != r.LedgerSum || r.Rows == 0)
            .Select(r => $"player {r.Id}: balance {r.Hearts}, ledger sum {r.LedgerSum} over {r.Rows} rows").ToList();
        var chain = await connection.QueryAsync<(long Id, long Player, long Amount, long After)>(
            "SELECT CAST(id AS BIGINT), CAST(player_id AS BIGINT), amount, balance_after FROM ledger ORDER BY player_id, id");
        // Replays each ledger in id order: amounts of +1000 and -100 must carry balances after of
        // 1000 and 900. This catches a wrong intermediate balance even when the final sum is
        // right.
        foreach (var group in chain.GroupBy(r => r.Player))
        {
            long running = 0;
            foreach (var row in group)
            {
                running += row.Amount;
                if (row.After != running || row.After < 0)
                {
                    faults.Add($"ledger row {row.Id}: balance after {row.After}, running sum {running}");
                }
            }
        }
        return faults;
    }

    /// <summary>Characters whose total is not their seed plus the hearts of the recorded votes.</summary>
    public static async Task<List<string>> CharacterFaultsAsync(TestDatabase database)
    {
        await using var connection = await database.OpenAsync();
        // A character without votes has a NULL sum, which COALESCE turns into 0, so its total must
        // equal its seed.
        var rows = await connection.QueryAsync<(string Code, long Total, long Expected)>("""
            SELECT c.code, c.total, CAST(c.seed_total + COALESCE((SELECT SUM(v.added) FROM votes v WHERE v.code = c.code), 0) AS BIGINT)
            FROM characters c
            """);
        return [.. rows.Where(r => r.Total != r.Expected).Select(r => $"{r.Code}: total {r.Total}, seed plus votes {r.Expected}")];
    }

    /// <summary>The board as recomputed from seeds and votes: highest first, equal totals by code.</summary>
    public static async Task<(string Code, int Scalar)[]> RecomputedRankAsync(TestDatabase database)
    {
        await using var connection = await database.OpenAsync();
        var seeds = await connection.QueryAsync<(string Code, long Seed)>("SELECT code, seed_total FROM characters");
        var votes = (await connection.QueryAsync<(string Code, long Added)>("SELECT code, added FROM votes")).ToList();
        // Ordinal comparison makes the order of equal totals independent of the machine's culture;
        // a served board must match it entry by entry.
        return [.. seeds
            .Select(s => (s.Code, Scalar: (int)(s.Seed + votes.Where(v => v.Code == s.Code).Sum(v => v.Added))))
            .OrderByDescending(e => e.Scalar).ThenBy(e => e.Code, StringComparer.Ordinal)];
    }

    public static async Task<T> ScalarAsync<T>(TestDatabase database, string sql, object? args = null)
    {
        await using var connection = await database.OpenAsync();
        return await connection.ExecuteScalarAsync<T>(sql, args) ?? throw new InvalidOperationException("no value: " + sql);
    }

    /// <summary>
    /// Dapper fills a value tuple by position, so the columns of the SELECT must stand in the order
    /// of the tuple's fields.
    /// </summary>
    public static async Task<List<T>> QueryAsync<T>(TestDatabase database, string sql, object? args = null)
    {
        await using var connection = await database.OpenAsync();
        return [.. await connection.QueryAsync<T>(sql, args)];
    }
}
