using System.Data.Common;
using Dapper;

namespace LoveStream.Server.Storage;

/// <summary>The data operations as parameterised SQL shared by both stores; only <see cref="SqlDialect"/> differs.</summary>
internal sealed partial class SqlStoreSession(DbConnection connection, DbTransaction? transaction, SqlDialect dialect, bool writing)
    : IStoreSession
{
    private Task<T?> SingleAsync<T>(string sql, object? args = null) =>
        connection.QuerySingleOrDefaultAsync<T>(new CommandDefinition(sql, args, transaction));

    private Task<IEnumerable<T>> ListAsync<T>(string sql, object? args = null) =>
        connection.QueryAsync<T>(new CommandDefinition(sql, args, transaction));

    private Task<int> ExecAsync(string sql, object? args = null) =>
        connection.ExecuteAsync(new CommandDefinition(sql, args, transaction));

    /// <summary>The row-lock suffix, only meaningful while writing.</summary>
    private string LockSuffix => writing ? dialect.ForUpdate : "";
}
