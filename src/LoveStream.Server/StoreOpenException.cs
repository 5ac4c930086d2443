using Microsoft.Data.Sqlite;

namespace LoveStream.Server;

/// <summary>The data folder cannot hold the store (read-only, missing rights, not a folder); the message names it.</summary>
public sealed class StoreOpenException(string message, Exception inner) : Exception(message, inner)
{
    internal static StoreOpenException For(string folder, Exception error)
    {
        // SQLite's own text ("unable to open database file") does not say which file.
        var reason = error is SqliteException sqlite ? sqlite.Message.Replace("SQLite Error " + sqlite.SqliteErrorCode + ": ", "") : error.Message;
        return new StoreOpenException($"cannot use the data folder {folder} for the server's store: {reason.Trim('.', '\'')}", error);
    }
}
