using LoveStream.Engine.Storage;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Storage;

/// <summary>A store file or WAL found damaged on opening, and a disk that refuses writes while the game runs.</summary>
public sealed class SqliteKeyValueStoreDamageTests : IDisposable
{
    private readonly TempDirectory folder = new();
    /// <summary>
    /// This time gives the suffix "20250301-201503" that the tests expect on files set aside or
    /// copied.
    /// </summary>
    private readonly ManualWallClock clock = new(new DateTime(2025, 3, 1, 20, 15, 3));

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("lovestream.db");

    private SqliteKeyValueStore Open(string? path = null) => new(path ?? StorePath, clock);

    /// <summary>
    /// Keeps only the lines that name the given path, so unrelated errors do not upset the counts.
    /// </summary>
    private List<string> ErrorsAbout(LogCapture log, string path) =>
        log.Sink.Errors.Where(line => line.Contains(path, StringComparison.Ordinal)).ToList();

    [Fact]
    public void An_empty_file_that_was_there_before_is_moved_aside_and_logged_but_a_new_store_is_not()
    {
        using var log = new LogCapture();
        // The block closes the store before its file is truncated below.
        using (var created = Open())
        {
            Assert.Null(created.MovedAsidePath);
            created.SetInt("curDan", 7);
        }
        Assert.Empty(ErrorsAbout(log, StorePath));

        // What a crash or a full disk can leave: the file truncated to nothing, no WAL beside it.
        File.WriteAllBytes(StorePath, []);
        using var reopened = Open();

        Assert.Equal(StorePath + ".corrupt-20250301-201503", reopened.MovedAsidePath);
        // The file set aside is the empty one itself, kept and not deleted.
        Assert.Equal(0, new FileInfo(reopened.MovedAsidePath!).Length);
        Assert.Contains(ErrorsAbout(log, StorePath), line => line.Contains("empty", StringComparison.Ordinal));
        reopened.SetInt("curDan", 1);
        Assert.Equal(1, reopened.GetInt("curDan"));
    }

    /// <summary>The file and its WAL as a process killed with the store open leaves them.</summary>
    private string KilledCopy(string name)
    {
        using var store = Open();
        for (var i = 0; i < 20; i++)
        {
            store.SetString("key" + i, new string((char)('a' + i), 300));
        }
        var copy = folder.File(name);
        // Copied while the store is still open, because SQLite normally folds the WAL into the
        // main file and removes it when the last connection closes. Both files are needed, as
        // recent writes may be in the WAL alone.
        File.Copy(StorePath, copy);
        File.Copy(StorePath + "-wal", copy + "-wal");
        return copy;
    }

    /// <summary>
    /// Each function must return the same new array every time and leave its input alone: the test
    /// calls it once to spoil the WAL and again to work out the expected copy.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> WalDamage() => new()
    {
        { "garbage", wal => [.. Enumerable.Repeat((byte)0x5A, wal.Length)] },
        { "cut in half", wal => wal[..(wal.Length / 2)] },
        { "a flipped byte", wal => { var copy = wal.ToArray(); copy[wal.Length / 2] ^= 0xFF; return copy; } },
    };

    [Theory]
    [MemberData(nameof(WalDamage))]
    public void A_damaged_wal_is_logged_with_a_copy_kept(string damage, Func<byte[], byte[]> spoil)
    {
        var copy = KilledCopy("damaged-" + damage.Replace(' ', '-') + ".db");
        var wal = File.ReadAllBytes(copy + "-wal");
        File.WriteAllBytes(copy + "-wal", spoil(wal));
        // Capturing starts after the copy is made, so only messages from opening the damaged store
        // are seen.
        using var log = new LogCapture();

        using var store = Open(copy);

        var line = Assert.Single(ErrorsAbout(log, copy + "-wal"));
        Assert.Contains("damaged", line);
        Assert.Equal(spoil(wal), File.ReadAllBytes(copy + "-wal.damaged-20250301-201503"));
        store.SetInt("after", 1);
        Assert.Equal(1, store.GetInt("after"));
    }

    [Fact]
    public void An_intact_wal_left_by_a_kill_is_replayed_without_a_word()
    {
        var copy = KilledCopy("killed.db");
        using var log = new LogCapture();

        using var store = Open(copy);

        Assert.Empty(ErrorsAbout(log, copy));
        // key19 was written last ('a' + 19 is 't'), so finding it shows that the WAL was replayed
        // to its end.
        Assert.Equal(new string('t', 300), store.GetString("key19"));
    }

    [Fact]
    public void A_full_disk_logs_once_per_interval_keeps_the_values_and_writes_them_when_space_returns()
    {
        using var log = new LogCapture();
        using (var store = Open())
        {
            store.SetInt("curDan", 1);
            // The file may not grow: SQLite answers every write that needs a page with "database or disk is full".
            store.ReadPragma("max_page_count = 1");
            // The clock stands still during the loop, so all these failing writes fall into one
            // logging interval and may log only once. Single writes and batches are mixed so that
            // both ways of writing meet the full disk.
            for (var i = 0; i < 200; i++)
            {
                store.SetString("photo" + i, new string('p', 2000));
                store.Batch(() =>
                {
                    store.SetInt("allSendGiftCount", i);
                    store.SetInt("1002curHeat", i * 10);
                });
            }
            var errorsWhileFull = ErrorsAbout(log, StorePath).Count;
            // Moves past the logging interval, so the next failing write is logged again.
            clock.Advance(11);
            store.SetString("photo0", "again");
            var errorsAfterInterval = ErrorsAbout(log, StorePath).Count;

            Assert.Equal(1, errorsWhileFull);
            Assert.Equal(2, errorsAfterInterval);
            // These values did not reach the file, yet reads must return the latest ones; the last
            // round, i = 199, left 199 and 1990.
            Assert.Equal(new string('p', 2000), store.GetString("photo199"));
            Assert.Equal("again", store.GetString("photo0"));
            Assert.Equal((199, 1990), (store.GetInt("allSendGiftCount"), store.GetInt("1002curHeat")));
            Assert.NotEqual(0, store.UnwrittenCount);

            // Lifts the limit, as if space had been freed.
            store.ReadPragma("max_page_count = 1073741823");
            clock.Advance(2);
            // This one write must also carry out everything still waiting, which brings
            // UnwrittenCount to 0.
            store.SetInt("curDan", 2);
            Assert.Equal(0, store.UnwrittenCount);
        }

        // The first store is closed by now, so the values below can come only from the file.
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("curDan"));
        Assert.Equal("again", reopened.GetString("photo0"));
        Assert.Equal(new string('p', 2000), reopened.GetString("photo199"));
        Assert.Equal((199, 1990), (reopened.GetInt("allSendGiftCount"), reopened.GetInt("1002curHeat")));
    }
}
