namespace LoveStream.Server.Storage;

/// <summary>Runs one parameterised statement; arguments are an object whose properties are the @names.</summary>
internal interface ISqlExecutor
{
    Task<T?> SingleAsync<T>(string sql, object? args);
    Task<List<T>> ListAsync<T>(string sql, object? args);
    Task<int> ExecAsync(string sql, object? args);
}
