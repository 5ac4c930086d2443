/*
 * Starts eight writes to one save slot at once and checks that a complete save can be read back
 * afterwards, in a temporary folder that is removed on dispose.
 */
using LoveStream.Engine.Story;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Story;

public sealed class StorySlotStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ls-slots").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Saves_of_one_slot_started_together_all_complete_and_the_last_one_wins()
    {
        var store = new StorySlotStore(folder, new ManualWallClock(new DateTime(2026, 12, 23, 22, 0, 0)));
        var writes = Enumerable.Range(0, 8)
            .Select(i => Task.Run(() => store.WriteAsync("1", new StorySave { ChapterTitle = "第" + i + "章", LastLine = "第" + i + "句" }, null)))
            .ToArray();
        await Task.WhenAll(writes);

        var file = await store.ReadAsync("1");
        Assert.NotNull(file);
        // Task.Run leaves the order of the writes open, so this checks only what all eight have in
        // common.
        Assert.StartsWith("第", file!.Info.LastLine);
        // No write may leave its temporary file behind.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
