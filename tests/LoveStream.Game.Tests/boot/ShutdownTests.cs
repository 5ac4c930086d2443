/*
 * Checks that shutting the game down in the hall, after the beginner chapter was skipped, logs no
 * error and leaves the autosaves as they were. The test boots into a temporary data directory,
 * skips the chapter, waits until the story engine is initialized, and compares the autosave files
 * from before and after GameBoot.Shutdown.
 */
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.boot;

public sealed class ShutdownTests : GameTestWorld
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("lovestream-shutdown-").FullName;
    private readonly CapturedLog log = new();

    public override void Dispose()
    {
        log.Dispose();
        base.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void Quitting_in_the_hall_after_skipping_the_beginner_chapter_writes_no_save_and_logs_no_error()
    {
        World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        GameBoot.Register(World, new GameSettings { DataDir = dataDir });
        World.LoadScene(SceneNames.ChapBeginnerScene);
        Settle(() => Harness.IsVisible("//btn_skip"), "the skip button");
        Harness.Tap("//btn_skip");
        Harness.Tap("//OpenStartScene");
        Settle(() => Harness.IsVisible("//UIPanel") && World.TryGetService<StoryEngine>() is { IsInitialized: true }, "the hall");
        Harness.Wait(1);
        // Drops what was logged while booting and skipping, so that only errors from the shutdown
        // count.
        log.Clear();
        var before = Autosaves();
        GameBoot.Shutdown(World);
        Assert.Empty(log.Errors);
        Assert.Equal(before, Autosaves());
    }

    private string[] Autosaves()
    {
        var saves = Path.Combine(dataDir, "saves");
        // Each entry joins the path with the last write time, so an overwritten save is noticed as
        // well as a new or deleted one. Sorting makes the two arrays comparable, and a missing
        // directory counts as no saves.
        return Directory.Exists(saves) ? [.. Directory.EnumerateFiles(saves, "auto-*").Order(StringComparer.Ordinal).Select(f => f + "@" + File.GetLastWriteTimeUtc(f).Ticks)] : [];
    }

    // Scripts are files read in real time: step frames a millisecond apart until they are there.
    private void Settle(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Thread.Sleep(1);
            Harness.Step();
        }
    }
}
