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

    private readonly Dictionary<string, Entry> commands = [];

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
        Prepared(sql, null).Command.ExecuteNonQuery();
    }

    public Task<T?> SingleAsync<T>(string sql, object? args)
    {
        var entry = Prepared(sql, args);
        using var reader = entry.Command.ExecuteReader();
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
        var entry = Prepared(sql, args);
        using var reader = entry.Command.ExecuteReader();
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

    public Task<int> ExecAsync(string sql, object? args) => Task.FromResult(Prepared(sql, args).Command.ExecuteNonQuery());

    public void Dispose()
    {
        foreach (var entry in commands.Values)
        {
            entry.Command.Dispose();
        }
        Connection.Dispose();
    }

    private Entry Prepared(string sql, object? args)
    {
        var shape = args is null ? [] : ArgumentShapes.GetOrAdd(args.GetType(), type => type.GetProperties());
        if (!commands.TryGetValue(sql, out var entry) || !ReferenceEquals(entry.Shape, shape))
        {
            var command = entry?.Command ?? Connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.Clear();
            foreach (var property in shape)
            {
                command.Parameters.Add(new SqliteParameter("@" + property.Name, null));
            }
            entry = new Entry(command, shape);
            commands[sql] = entry;
        }
        for (var i = 0; i < shape.Length; i++)
        {
            entry.Command.Parameters[i].Value = shape[i].GetValue(args) ?? DBNull.Value;
        }
        return entry;
    }

    /// <summary>A prepared statement and the argument type it binds. Row readers are not kept: SQLite
    /// column types change with NULLs, and Dapper picks the reader for the types actually returned.</summary>
    private sealed record Entry(SqliteCommand Command, PropertyInfo[] Shape);
}
