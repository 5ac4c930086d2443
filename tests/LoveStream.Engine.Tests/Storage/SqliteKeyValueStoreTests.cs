/*
 * Exercises the SQLite-backed key-value store against real files in a temporary folder:
 * durability, batches, recovery from damage, file permissions and the fallback to memory. Open
 * joins one fixed path with one hand-set clock, so opening again within a test reads what an
 * earlier or still open store left on disk. Tests of recovery damage the path while no store is
 * open. Where they look for logged errors, the log capture starts before the store, because the
 * damage is found and reported while the store opens.
 */
using System.Runtime.Versioning;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TempDirectory folder = new();
    /// <summary>
    /// The clock stands still unless a test moves it, which makes the names of moved files
    /// predictable: 20:15:03 on 1 March 2025 gives the suffix 20250301-201503.
    /// </summary>
    private readonly ManualWallClock clock = new(new DateTime(2025, 3, 1, 20, 15, 3));

    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share a folder. Stores are held
    /// in using statements and are therefore closed before the folder goes.
    /// </summary>
    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("lovestream.db");

    private SqliteKeyValueStore Open() => new(StorePath, clock);

    [Fact]
    public void ValuesSurviveClosingAndReopeningTheFile()
    {
        using (var store = Open())
        {
            store.SetInt("curDan", 12);
            store.SetString("account", "player01");
            store.SetString("followedList", "[1002,1001]");
            // Written first and then deleted, so the check after reopening proves that the
            // deletion itself was stored.
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        using (var reopened = Open())
        {
            Assert.Equal(12, reopened.GetInt("curDan"));
            Assert.Equal("player01", reopened.GetString("account"));
            Assert.Equal("[1002,1001]", reopened.GetString("followedList"));
            Assert.False(reopened.HasKey("gone"));
            // With the next check this rules out a memory store or a fresh file, so the values
            // above really came from the first file.
            Assert.False(reopened.IsTemporary);
            Assert.Null(reopened.MovedAsidePath);
        }
    }

    [Fact]
    public void StoreRunsInWalModeWithFullSync()
    {
        using var store = Open();
        Assert.Equal("wal", store.ReadPragma("journal_mode"));
        // SQLite reports this setting as a number, and 2 is FULL: the log is synced at each
        // commit, where 1 (NORMAL) could lose the latest commits in a power cut.
        Assert.Equal(2L, store.ReadPragma("synchronous"));
    }

    [Fact]
    public void WritesAreVisibleToAnotherConnectionBeforeTheStoreCloses()
    {
        // A write that returned is committed, so a crash right after it keeps the value.
        using var writer = Open();
        writer.SetInt("kouhongNum", 500);
        using var reader = Open();
        Assert.Equal(500, reader.GetInt("kouhongNum"));
    }

    [Fact]
    public void A_batch_reaches_the_disk_whole_when_it_returns_and_not_at_all_before()
    {
        using var writer = Open();
        // Committed outside the batch, so the old state is a definite 4 and 44 and not merely two
        // missing keys.
        writer.SetInt("allSendGiftCount", 4);
        writer.SetInt("1002curHeat", 44);
        using var reader = Open();
        string? snapshot = null;
        writer.Batch(() =>
        {
            writer.SetInt("allSendGiftCount", 5);
            // The inner batch joins the outer one. If it committed on its own return, the reader
            // would see 5 and the snapshot below would hold 55.
            writer.Batch(() => writer.SetInt("1002curHeat", 55));
            // The writer sees its own uncommitted values while the other connection still reads
            // the old ones.
            Assert.Equal(55, writer.GetInt("1002curHeat"));
            Assert.Equal(4, reader.GetInt("allSendGiftCount"));

            // What a process killed now leaves on disk: the file and its log as they are.
            snapshot = folder.File("killed.db");
            // In WAL mode recent commits may be in the log only, so both files are copied. The log
            // keeps the database's name plus "-wal", because that is where SQLite looks for it.
            File.Copy(StorePath, snapshot);
            File.Copy(StorePath + "-wal", snapshot + "-wal");
        });

        Assert.Equal(5, reader.GetInt("allSendGiftCount"));
        Assert.Equal(55, reader.GetInt("1002curHeat"));
        // Opening the copy makes SQLite recover from the copied log, as it would after a crash.
        // The unfinished batch must leave no trace, hence 4 and 44 and not 5 and 55.
        using var killed = new SqliteKeyValueStore(snapshot!, clock);
        Assert.Equal((4, 44), (killed.GetInt("allSendGiftCount"), killed.GetInt("1002curHeat")));
    }

    [Fact]
    public void A_batch_that_fails_half_way_keeps_none_of_its_writes()
    {
        using (var store = Open())
        {
            store.SetInt("curIconCount", 1000);
            // Batch has to let the exception through to the caller as well as undo the writes: the
            // 0 goes back to 1000 and 1002curHeat does not come into being.
            Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
            {
                store.SetInt("curIconCount", 0);
                store.SetInt("1002curHeat", 11);
                throw new InvalidOperationException("the step after the writes failed");
            }));
            Assert.Equal(1000, store.GetInt("curIconCount"));

            // The store goes on working after the rolled-back batch.
            store.Batch(() => store.SetInt("curDan", 1));
        }

        // Checked again from disk, since the store's own view could differ from what was
        // committed.
        using var reopened = Open();
        Assert.Equal(1000, reopened.GetInt("curIconCount"));
        Assert.False(reopened.HasKey("1002curHeat"));
        Assert.Equal(1, reopened.GetInt("curDan"));
    }

    [Fact]
    public void DataFolderIsCreatedWhenMissing()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        var nested = Path.Combine(folder.Path, "a", "b", SqliteKeyValueStore.FileName);
        using var store = new SqliteKeyValueStore(nested, clock);
        store.SetInt("x", 1);
        Assert.True(File.Exists(nested));
    }

    [Fact]
    public void GarbageFileIsMovedAsideUntouchedAndAFreshStoreWorks()
    {
        var garbage = new byte[4096];
        // The fixed seed gives the same garbage on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(StorePath, garbage);
        using var log = new LogCapture();

        using (var store = Open())
        {
            var expectedAside = StorePath + ".corrupt-20250301-201503";
            Assert.Equal(expectedAside, store.MovedAsidePath);
            // Equal bytes show that the file was set aside as it was, leaving the user a copy to
            // rescue data from.
            Assert.Equal(garbage, File.ReadAllBytes(expectedAside));
            Assert.Contains(log.Sink.Errors, line => line.Contains(expectedAside, StringComparison.Ordinal));
            Assert.False(store.IsTemporary);

            Assert.False(store.HasKey("curDan"));
            store.SetInt("curDan", 3);
        }

        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("curDan"));
        // The replacement is a healthy database, so the next opening has nothing to move.
        Assert.Null(reopened.MovedAsidePath);
    }

    [Fact]
    public void FileDamagedBehindAValidHeaderIsMovedAside()
    {
        using (var store = Open())
        {
            // 50 values of 200 characters come to about 10,000, more than two pages of 4096 bytes,
            // so the rows cannot all sit on one page.
            for (var i = 0; i < 50; i++)
            {
                store.SetString("key" + i, new string('x', 200));
            }
        }

        // Page 1 (header and schema) stays intact; the table's own page is overwritten.
        using (var file = new FileStream(StorePath, FileMode.Open, FileAccess.Write))
        {
            // Skips exactly one page of 4096 bytes. The header still reads as valid, so the store
            // has to look beyond it to notice the damage.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
        }

        using var log = new LogCapture();
        using var reopened = Open();
        Assert.NotNull(reopened.MovedAsidePath);
        Assert.Contains(log.Sink.Errors, line => line.Contains(reopened.MovedAsidePath!, StringComparison.Ordinal));
        // The new store starts empty; rows from the damaged file are not carried over.
        Assert.False(reopened.HasKey("key1"));
        reopened.SetInt("fresh", 1);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void DamagedFileWithSidecarsMovesAllOfThemAndSecondDamageGetsItsOwnName()
    {
        File.WriteAllText(StorePath, "not a database, just text that is long enough to fill a header");
        // A log left under the old name would lie beside the fresh database and be taken for its
        // own, so it has to move along with the damaged file.
        File.WriteAllText(StorePath + "-wal", "stale wal");
        using (var first = Open())
        {
            Assert.Equal("stale wal", File.ReadAllText(first.MovedAsidePath + "-wal"));
        }

        // Damaged again within the same second: the earlier copy must not be overwritten.
        File.WriteAllText(StorePath, "damaged once more, also long enough to look like a header...");
        using var second = Open();
        // The clock has not moved and the plain name is taken, so a counter starting at 2 is
        // appended.
        Assert.Equal(StorePath + ".corrupt-20250301-201503-2", second.MovedAsidePath);
        Assert.True(File.Exists(StorePath + ".corrupt-20250301-201503"));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void StoreFileAndItsSidecarsAreReadableByTheOwnerOnly()
    {
        using var store = Open();
        store.SetString("sign", "secret-sign");

        // The value just written may still be in the log alone, so the sidecars need the same
        // tight mode as the database.
        foreach (var path in new[] { StorePath, StorePath + "-wal", StorePath + "-shm" })
        {
            Assert.True(File.Exists(path), path + " exists while the store is open in WAL mode");
            Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(path));
        }
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void ExistingFileWithLooserPermissionsIsTightened()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
        }

        // Loosens the mode from 0600 to 0644; opening the store must bring it back to 0600 without
        // losing the data.
        File.SetUnixFileMode(StorePath, OwnerReadWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using var reopened = Open();
        Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(StorePath));
        Assert.Equal(1, reopened.GetInt("a"));
    }

    [Fact]
    public void StoreFallsBackToMemoryWhenTheFileCanNeitherBeOpenedNorMovedAside()
    {
        // A folder standing where the file should be: it can be neither opened nor renamed onto.
        Directory.CreateDirectory(StorePath);
        // Makes the folder non-empty and serves as a witness that the failed recovery leaves its
        // contents alone.
        File.WriteAllText(Path.Combine(StorePath, "keep.txt"), "user data");
        using var log = new LogCapture();

        using var store = Open();
        store.SetInt("curDan", 4);

        Assert.True(store.IsTemporary);
        Assert.Null(store.MovedAsidePath);
        Assert.Equal(4, store.GetInt("curDan"));
        Assert.Equal("user data", File.ReadAllText(Path.Combine(StorePath, "keep.txt")));
        Assert.Contains(log.Sink.Errors, line => line.Contains(StorePath, StringComparison.Ordinal));
    }

    [Fact]
    public void CallsAfterDisposeThrow()
    {
        var store = Open();
        store.Dispose();
        // A second Dispose has to be harmless; only real use of the closed store throws.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
    }
}
