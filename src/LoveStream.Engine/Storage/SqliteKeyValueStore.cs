using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace LoveStream.Engine.Storage;

/// <summary>
/// The persistent key-value store: one SQLite file in the data folder, in WAL mode with full
/// synchronisation, so every write is on disk when the call returns. The file is readable by the
/// user only (it holds a login credential). A store file that cannot be opened is moved aside and
/// a fresh one started; a failing operation is logged and never throws into the frame loop.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "lovestream.db";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand selectCommand;
    private readonly SqliteCommand upsertCommand;
    private readonly SqliteCommand deleteCommand;
    private readonly SqliteCommand deleteAllCommand;
    private bool disposed;

    /// <summary>Opens (or creates) the store file at <paramref name="filePath"/>.</summary>
    /// <param name="filePath">The SQLite file; its folder is created when missing.</param>
    /// <param name="clock">Stamps the name of a store file that had to be moved aside.</param>
    public SqliteKeyValueStore(string filePath, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        FilePath = Path.GetFullPath(filePath);
        this.clock = clock;
        connection = OpenOrRecover();

        selectCommand = Prepare("SELECT value FROM kv WHERE key = $key", "$key");
        upsertCommand = Prepare(
            "INSERT INTO kv (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            "$key",
            "$value");
        deleteCommand = Prepare("DELETE FROM kv WHERE key = $key", "$key");
        deleteAllCommand = Prepare("DELETE FROM kv");
    }

    /// <summary>Opens the store file under the given data folder.</summary>
    public static SqliteKeyValueStore ForDataDirectory(string dataDirectory, IWallClock clock) =>
        new(Path.Combine(dataDirectory, FileName), clock);

    /// <summary>Full path of the store file.</summary>
    public string FilePath { get; }

    /// <summary>True when the file could not be used at all and values live in memory only.</summary>
    public bool IsTemporary { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Read(key) is long number ? unchecked((int)number) : defaultValue;
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return Read(key) is string text ? text : defaultValue;
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(key, value);
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Read(key) != null;
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Write(new Change(key, null, All: false));
    }

    /// <inheritdoc />
    public void DeleteAll() => Write(new Change("*", null, All: true));

    /// <summary>Closes the file; later calls throw <see cref="ObjectDisposedException"/>.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        RetryUnwritten(force: true);
        if (HasUnwritten)
        {
            Log.Error("Key-value store " + FilePath + " closes with " + unwritten.Count + " values it could not write; they are lost");
        }

        disposed = true;
        selectCommand.Dispose();
        upsertCommand.Dispose();
        deleteCommand.Dispose();
        deleteAllCommand.Dispose();
        connection.Dispose();
    }

    // Lets tests see the connection's journal and sync settings; names are fixed strings only.
    internal object? ReadPragma(string name) => Scalar(connection, "PRAGMA " + name);

    private object? Read(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (TryUnwritten(key, out var kept))
        {
            return kept;
        }
        object? value = null;
        Execute("Get", key, () =>
        {
            selectCommand.Parameters[0].Value = key;
            value = selectCommand.ExecuteScalar();
        });
        return value is DBNull ? null : value;
    }

    // Integers are kept as SQLite returns them, so a value waiting in memory reads like one from the file.
    private void Write(string key, object value) => Write(new Change(key, value is int number ? (long)number : value, All: false));

    private void Write(Change change)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (batchDepth > 0)
        {
            batchWrites.Add(change);
            if (batchToMemory)
            {
                return;
            }
        }
        else if (HasUnwritten)
        {
            // Earlier values wait in memory: this one queues behind them, so it cannot be overtaken.
            Keep(change);
            RetryUnwritten(force: false);
            return;
        }

        var written = Execute(change.All ? "DeleteAll" : change.Value is null ? "DeleteKey" : "Set", change.Key, () => Apply(change));
        if (!written && batchDepth == 0)
        {
            Keep(change);
        }
    }

    private void Apply(Change change)
    {
        if (change.All)
        {
            deleteAllCommand.ExecuteNonQuery();
        }
        else if (change.Value is null)
        {
            deleteCommand.Parameters[0].Value = change.Key;
            deleteCommand.ExecuteNonQuery();
        }
        else
        {
            upsertCommand.Parameters[0].Value = change.Key;
            upsertCommand.Parameters[1].Value = change.Value;
            upsertCommand.ExecuteNonQuery();
        }
    }

    private bool Execute(string operation, string key, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (SqliteException exception)
        {
            // A full disk or a file damaged while running: the game goes on, the log says why (once a while).
            batchFailed |= batchDepth > 0;
            ReportFailure(operation, key, exception);
            return false;
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        return command;
    }
}
