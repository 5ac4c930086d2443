using System.Collections.Concurrent;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;

namespace LoveStream.Server.Storage;

/// <summary>
/// One SQLite connection that keeps a prepared command per statement text. Preparing costs more than running
/// these short statements, so reusing them is most of a vote's speed; rows are still mapped by Dapper.
/// </summary>
internal sealed class SqliteExecutor : ISqlExecutor, IDisposable
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> ArgumentShapes = new();

    private readonly Dictionary<string, (SqliteCommand Command, PropertyInfo[] Shape)> commands = [];

    public SqliteExecutor(string connectionString, int busyTimeoutMs)
    {
        Connection = new SqliteConnection(connectionString);
        Connection.Open();
        // NORMAL is durable in WAL mode except for the last commits on a power cut; FULL would fsync every vote.
        Run($"PRAGMA busy_timeout={busyTimeoutMs}; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON; PRAGMA temp_store=MEMORY");
    }

    public SqliteConnection Connection { get; }

    /// <summary>Transaction control and pragmas.</summary>
    public void Run(string sql)
    {
        var command = Prepared(sql, null);
        command.ExecuteNonQuery();
    }

    public Task<T?> SingleAsync<T>(string sql, object? args)
    {
        using var reader = Prepared(sql, args).ExecuteReader();
        if (!reader.Read())
        {
            return Task.FromResult(default(T));
        }
        var value = reader.GetRowParser<T>()(reader);
        while (reader.Read())
        {
            // Statements with RETURNING only take effect once the reader has stepped through them.
        }
        return Task.FromResult<T?>(value);
    }

    public Task<List<T>> ListAsync<T>(string sql, object? args)
    {
        using var reader = Prepared(sql, args).ExecuteReader();
        var rows = new List<T>();
        if (reader.Read())
        {
            var parse = reader.GetRowParser<T>();
            do
            {
                rows.Add(parse(reader));
            }
            while (reader.Read());
        }
        return Task.FromResult(rows);
    }

    public Task<int> ExecAsync(string sql, object? args) => Task.FromResult(Prepared(sql, args).ExecuteNonQuery());

    public void Dispose()
    {
        foreach (var (command, _) in commands.Values)
        {
            command.Dispose();
        }
        Connection.Dispose();
    }

    private SqliteCommand Prepared(string sql, object? args)
    {
        var shape = args is null ? [] : ArgumentShapes.GetOrAdd(args.GetType(), type => type.GetProperties());
        if (!commands.TryGetValue(sql, out var entry) || !ReferenceEquals(entry.Shape, shape))
        {
            var command = entry.Command ?? Connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.Clear();
            foreach (var property in shape)
            {
                command.Parameters.Add(new SqliteParameter("@" + property.Name, null));
            }
            entry = (command, shape);
            commands[sql] = entry;
        }
        var prepared = entry.Command;
        for (var i = 0; i < shape.Length; i++)
        {
            prepared.Parameters[i].Value = shape[i].GetValue(args) ?? DBNull.Value;
        }
        return prepared;
    }
}
