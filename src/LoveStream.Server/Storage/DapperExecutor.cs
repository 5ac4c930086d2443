/*
 * Passes the same connection and transaction to each statement, so statements given a transaction
 * commit or roll back together.
 */
using System.Data.Common;
using Dapper;

namespace LoveStream.Server.Storage;

/// <summary>Statements through Dapper on one connection and transaction (PostgreSQL).</summary>
internal sealed class DapperExecutor(DbConnection connection, DbTransaction? transaction) : ISqlExecutor
{
    /// <summary>
    /// No row gives default(T), which is 0 rather than null for a plain long; a second row throws.
    /// </summary>
    public Task<T?> SingleAsync<T>(string sql, object? args) =>
        connection.QuerySingleOrDefaultAsync<T>(new CommandDefinition(sql, args, transaction));

    public async Task<List<T>> ListAsync<T>(string sql, object? args) =>
        (await connection.QueryAsync<T>(new CommandDefinition(sql, args, transaction))).AsList();

    public Task<int> ExecAsync(string sql, object? args) =>
        connection.ExecuteAsync(new CommandDefinition(sql, args, transaction));
}
