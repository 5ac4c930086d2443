using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Bench;

/// <summary>
/// The first save of a process, as a player meets it (goal &lt; 20 ms): each launch is a fresh process
/// that plays the sample to its first line, then takes one thumbnail and writes one slot.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class FirstSaveBench
{
    private GameHarness harness = null!;
    private StoryPlayer player = null!;
    private StoryEngine engine = null!;
    private string saveFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        harness = new GameHarness();
        saveFolder = Directory.CreateTempSubdirectory("lovestream-first-save-").FullName;
        var store = new MemoryKeyValueStore();
        harness.World.SetService<IKeyValueStore>(store);
        harness.World.RegisterScene("story", world =>
        {
            var root = world.AddRoot(new Node("Root") { Size = new Vector2(World.CanvasWidth, World.CanvasHeight) });
            player = StoryPlayer.Create(root);
            return root;
        });
        harness.World.LoadScene("story");
        engine = new StoryEngine(new StoryRegistry(), player, store, harness.WallClock, player.Delay, ContentFolder.Default, saveFolder);
        engine.AutosaveEnabled = false;
        player.Attach(engine);
        player.Begin("sample_start");
        // The scripts are read off the frame loop: step frames while real time passes.
        for (var i = 0; i < 10_000 && player.ShownLine == null; i++)
        {
            harness.Step();
            Thread.Sleep(1);
        }

        if (player.ShownLine == null)
        {
            throw new InvalidOperationException("the sample's first line never showed");
        }

        harness.Wait(1);

        // A player reads the first line for a moment before saving; the warm-ups started with the
        // story have that moment.
        Thread.Sleep(1500);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        harness.Dispose();
        Directory.Delete(saveFolder, recursive: true);
    }

    /// <summary>One thumbnail and one slot write, the first of the process.</summary>
    [Benchmark]
    public async Task<StorySlotInfo> FirstSave() => await engine.SaveAsync("1", player.CaptureThumbnail());

    /// <summary>The thumbnail alone, the first of the process.</summary>
    [Benchmark]
    public byte[]? FirstThumbnail() => player.CaptureThumbnail();

    /// <summary>Two thumbnails in a row: less the first alone, what a warm one costs.</summary>
    [Benchmark]
    public byte[]? TwoThumbnails()
    {
        player.CaptureThumbnail();
        return player.CaptureThumbnail();
    }

    /// <summary>Two slot writes in a row: less the first alone, what a warm one costs.</summary>
    [Benchmark]
    public async Task<StorySlotInfo> TwoSlotWrites()
    {
        await engine.SaveAsync("1", null);
        return await engine.SaveAsync("1", null);
    }

    /// <summary>The slot write alone (no thumbnail), the first of the process.</summary>
    [Benchmark]
    public async Task<StorySlotInfo> FirstSlotWrite() => await engine.SaveAsync("1", null);
}
