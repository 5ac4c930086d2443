using LoveStream.Engine.Assets;
using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Story;
using LoveStream.Engine.Timing;

namespace LoveStream.Bench;

/// <summary>Story engine costs: parse and lint 10,000 lines (goal &lt; 100 ms), start a chapter (&lt; 50 ms), save to a slot (&lt; 20 ms).</summary>
[MemoryDiagnoser]
public class StoryBenchmarks
{
    private static readonly string ContentRoot = ContentFolder.Default;
    private StorySource[] tenThousandLines = [];
    private StoryRegistry registry = null!;
    private StoryAssetResolver resolver = null!;
    private string sample = "";
    private string saveFolder = "";
    private StoryRunner playing = null!;
    private StorySlotStore slots = null!;

    [GlobalSetup]
    public void Setup()
    {
        registry = StoryBenchScripts.Registry();
        resolver = new StoryAssetResolver(ContentRoot);
        sample = File.ReadAllText(Path.Combine(ContentRoot, "story", "sample.story"));
        tenThousandLines = StoryBenchScripts.Chapters(10, 1000);
        saveFolder = Path.Combine(Path.GetTempPath(), "lovestream-bench-saves");
        slots = new StorySlotStore(saveFolder, new ManualWallClock(new DateTime(2025, 1, 1)));
        playing = StartSample();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(saveFolder))
        {
            Directory.Delete(saveFolder, recursive: true);
        }
    }

    /// <summary>Parse and lint 10 files of 1,000 lines each.</summary>
    [Benchmark]
    public int ParseAndLint10000Lines() => StoryLint.Check(tenThousandLines, registry, resolver.Exists).Count;

    /// <summary>Parse the sample chapter and run it to its first shown line; the runner is stopped after, so nothing is kept.</summary>
    [Benchmark]
    public int StartChapter()
    {
        var runner = StartSample();
        runner.Stop();
        return runner.Backlog.Count;
    }

    /// <summary>Capture the game state and write it to a slot file.</summary>
    [Benchmark]
    public Task<StorySlotInfo> SaveToSlot() => SaveAsync();

    private async Task<StorySlotInfo> SaveAsync() => await slots.WriteAsync("1", await playing.CaptureSaveAsync(), new byte[16 * 1024]);

    private StoryRunner StartSample()
    {
        var program = StoryProgram.Build([new StorySource("sample", "content/story/sample.story", sample)]);
        var presenter = new HoldingPresenter();
        var runner = new StoryRunner(program, registry, presenter, new BenchStore(), (_, _) => Task.CompletedTask);
        _ = runner.PlayAsync("sample_start");
        if (presenter.LinesShown != 1)
        {
            throw new InvalidOperationException("the first line was not shown");
        }

        return runner;
    }
}
