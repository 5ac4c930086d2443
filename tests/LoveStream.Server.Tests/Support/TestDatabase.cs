/*
 * Gives a test its own storage and removes it afterwards, so tests cannot see each other's rows.
 * CreateAsync makes the folder or schema, Apply points a server's options at it, and OpenAsync
 * connects to the same data beside the server. Folder decides the kind throughout: it is set for
 * SQLite and null for PostgreSQL. Dispose only after the servers using the database have stopped.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace LoveStream.Server.Tests.Support;

/// <summary>A fresh database for one test: a temporary SQLite folder or a PostgreSQL schema of its own.</summary>
internal sealed class TestDatabase : IAsyncDisposable
{
    private TestDatabase(string store, string? folder, string? schema, string? connectionString)
    {
        Store = store;
        Folder = folder;
        Schema = schema;
        ConnectionString = connectionString;
    }

    public string Store { get; }

    /// <summary>The SQLite data folder, or null on PostgreSQL.</summary>
    public string? Folder { get; }

    public string? Schema { get; }

    /// <summary>The PostgreSQL connection string with this test's schema, or null on SQLite.</summary>
    public string? ConnectionString { get; }

    public static async Task<TestDatabase> CreateAsync(string store)
    {
        // Any other store name is taken as PostgreSQL and needs its connection string to be set.
        if (store == Stores.Sqlite)
        {
            var folder = Directory.CreateTempSubdirectory("lovestream-server-test-").FullName;
            return new TestDatabase(store, folder, null, null);
        }
        // The "N" format has only hex digits, and the prefix makes the name start with a letter,
        // so it can stand unquoted in the SQL.
        var schema = "t_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(Stores.PostgresConnectionString))
        {
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await command.ExecuteNonQueryAsync();
        }
        // The search path makes unqualified table names resolve to this schema, for the server and
        // the audits alike.
        var builder = new NpgsqlConnectionStringBuilder(Stores.PostgresConnectionString) { SearchPath = schema };
        return new TestDatabase(store, null, schema, builder.ToString());
    }

    public void Apply(LoveStreamServerOptions options)
    {
        options.DataDirectory = Folder;
        options.Database = ConnectionString;
    }

    /// <summary>A direct connection for checking what the server stored (or, writable, for arranging a case).</summary>
    public async Task<DbConnection> OpenAsync(bool writable = false)
    {
        // Without pooling, disposing the connection closes the file, so no idle handle stands in
        // the way of deleting the folder. Neither SQLite mode creates a missing database; opening
        // one fails instead.
        DbConnection connection = Folder is not null
            ? new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(Folder, "lovestream-server.db"),
                Mode = writable ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString())
            : new NpgsqlConnection(ConnectionString);
        await connection.OpenAsync();
        return connection;
    }

    public async ValueTask DisposeAsync()
    {
        if (Folder is not null)
        {
            Directory.Delete(Folder, recursive: true);
            return;
        }
        await using var connection = new NpgsqlConnection(Stores.PostgresConnectionString);
        await connection.OpenAsync();
        // CASCADE is needed because the schema still holds the server's tables.
        await using var command = new NpgsqlCommand($"DROP SCHEMA {Schema} CASCADE", connection);
        await command.ExecuteNonQueryAsync();
    }
}
