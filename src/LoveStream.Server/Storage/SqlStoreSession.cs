namespace LoveStream.Server.Storage;

/// <summary>The data operations as parameterised SQL shared by both stores; only <see cref="SqlDialect"/> differs.</summary>
internal sealed partial class SqlStoreSession(ISqlExecutor sql, SqlDialect dialect, bool writing)
    : IStoreSession
{
    private Task<T?> SingleAsync<T>(string text, object? args = null) => sql.SingleAsync<T>(text, args);

    private Task<List<T>> ListAsync<T>(string text, object? args = null) => sql.ListAsync<T>(text, args);

    private Task<int> ExecAsync(string text, object? args = null) => sql.ExecAsync(text, args);

    /// <summary>The row-lock suffix, only meaningful while writing.</summary>
    private string LockSuffix => writing ? dialect.ForUpdate : "";
}
