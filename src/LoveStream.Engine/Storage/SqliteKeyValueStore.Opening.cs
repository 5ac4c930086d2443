using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace LoveStream.Engine.Storage;

/// <summary>Opening the store file, checking it, and moving a damaged one aside.</summary>
public sealed partial class SqliteKeyValueStore
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerReadWrite | UnixFileMode.UserExecute;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteFull = 13;
    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;
    private static readonly string[] SidecarSuffixes = ["-wal", "-shm"];

    private readonly IWallClock clock;

    private SqliteConnection OpenOrRecover()
    {
        var fileIsSound = false;
        try
        {
            return OpenFile();
        }
        catch (Exception exception) when (IsOpenFailure(exception))
        {
            // A file another process holds locked, or a full disk, says nothing about its contents.
            fileIsSound = exception is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked or SqliteFull };
            Log.Error("Key-value store " + FilePath + " is unreadable: " + exception.Message);
        }

        if (!fileIsSound && MoveAside())
        {
            try
            {
                return OpenFile();
            }
            catch (Exception exception) when (IsOpenFailure(exception))
            {
                Log.Error("Key-value store " + FilePath + " could not be created: " + exception.Message);
            }
        }

        // Nowhere to write: keep the game running on memory and keep whatever is on disk untouched.
        Log.Error("Key-value store runs in memory only; nothing will be kept after this session");
        IsTemporary = true;
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        CreateSchema(memory);
        return memory;
    }

    private static bool IsOpenFailure(Exception exception) =>
        exception is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    private SqliteConnection OpenFile()
    {
        var createdNow = PrepareFile();
        CheckHeader(createdNow);
        CheckWal();
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        var opened = new SqliteConnection(builder.ToString());
        try
        {
            opened.Open();
            var journalMode = Scalar(opened, "PRAGMA journal_mode = WAL");
            if (!string.Equals(journalMode as string, "wal", StringComparison.OrdinalIgnoreCase))
            {
                // Some file systems cannot share memory between processes; full sync still makes
                // each write durable in the rollback journal, so the file is kept and used.
                Log.Error("Key-value store " + FilePath + " cannot use WAL here; journal mode stays " + journalMode);
            }

            Scalar(opened, "PRAGMA synchronous = FULL");
            var check = Scalar(opened, "PRAGMA quick_check") as string;
            if (check != "ok")
            {
                throw new InvalidDataException("integrity check reports " + check);
            }

            CreateSchema(opened);
            RestrictSidecars();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    // SQLite deletes a -wal file beside a file it rejects when it closes it, so a file that is no
    // database at all is refused here, before SQLite opens it, and goes aside with its sidecars.
    // SQLite also takes an empty file for a new database; only the one just created here is new: any
    // other empty file lost what it held (or never got its first write), and goes aside too.
    private void CheckHeader(bool createdNow)
    {
        using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length == 0)
        {
            if (!createdNow)
            {
                throw new InvalidDataException("the file is empty (0 bytes) though it was there before");
            }
            return;
        }

        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.SequenceEqual(SqliteHeader))
        {
            throw new InvalidDataException("the file is not a SQLite database");
        }
    }

    private static void CreateSchema(SqliteConnection target)
    {
        // An untyped value column keeps integers and texts as they were written.
        Scalar(target, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value)");
        Scalar(target, "SELECT key, value FROM kv LIMIT 0");
    }

    private static object? Scalar(SqliteConnection target, string sql)
    {
        using var command = target.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    // Creates the folder and an empty file readable by the user only, before SQLite touches it:
    // SQLite gives its -wal and -shm files the same permissions as the main file. True when the file is new.
    private bool PrepareFile()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        if (!Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, OwnerOnlyFolder);
            }
        }

        if (!File.Exists(FilePath))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerReadWrite;
            }

            using (new FileStream(FilePath, options))
            {
            }

            RestrictToOwner(FilePath);
            return true;
        }

        RestrictToOwner(FilePath);
        return false;
    }

    private void RestrictSidecars()
    {
        foreach (var suffix in SidecarSuffixes)
        {
            RestrictToOwner(FilePath + suffix);
        }
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
        {
            return;
        }

        if ((File.GetUnixFileMode(path) & ~OwnerReadWrite) != 0)
        {
            File.SetUnixFileMode(path, OwnerReadWrite);
        }
    }

    // Renames the file and its sidecars to "<name>.corrupt-<timestamp>[-n]" so nothing is lost.
    private bool MoveAside()
    {
        if (!File.Exists(FilePath))
        {
            // Nothing there to rescue: the failure is about the place, not a file's contents.
            return false;
        }

        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FilePath + ".corrupt-" + stamp;
        for (var attempt = 2; File.Exists(target) || File.Exists(target + "-wal"); attempt++)
        {
            target = FilePath + ".corrupt-" + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, target);
            foreach (var suffix in SidecarSuffixes)
            {
                if (File.Exists(FilePath + suffix))
                {
                    File.Move(FilePath + suffix, target + suffix);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Key-value store " + FilePath + " could not be moved aside: " + exception.Message);
            return false;
        }

        MovedAsidePath = target;
        Log.Error("Key-value store " + FilePath + " moved aside to " + target + "; starting a fresh store");
        return true;
    }

    /// <summary>Where an unreadable store file was moved on opening; null when none was.</summary>
    public string? MovedAsidePath { get; private set; }
}
