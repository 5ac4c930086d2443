using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Story;
using LoveStream.Engine.Timing;

namespace LoveStream.Bench;

/// <summary>
/// Entering a story over a large script folder (3 MB and 30 MB of generated chapters): a new engine,
/// its initialisation, and the first line of the first chapter. Warm: the program was built before
/// in this process (every story entry after the first). Cold: nothing indexed or parsed yet, so every
/// file is indexed and the first chapter's file parsed; the other chapters are not parsed at all.
/// Short job, load average 9-10: cold 11.6 ms (3 MB) and 24 ms (30 MB), warm 0.04 ms and 0.30 ms;
/// before files were parsed on demand, cold was 263 ms and 2.4 s.
/// </summary>
[MemoryDiagnoser]
public class ChapterStartBench
{
    private readonly ManualWallClock clock = new(new DateTime(2025, 1, 1));
    private string root = "";
    private StoryRegistry registry = null!;

    /// <summary>Megabytes of script in the folder.</summary>
    [Params(3, 30)]
    public int Megabytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        registry = StoryBenchScripts.Registry();
        root = Path.Combine(Path.GetTempPath(), "lovestream-bench-chapters-" + Megabytes);
        var folder = Path.Combine(root, "content", "story");
        Directory.CreateDirectory(folder);
        long written = 0;
        for (var i = 0; written < Megabytes * 1024L * 1024; i++)
        {
            var text = StoryBenchScripts.Chapter(i, 5000);
            File.WriteAllText(Path.Combine(folder, "chapter" + i + ".story"), text);
            written += System.Text.Encoding.UTF8.GetByteCount(text);
        }

        _ = Enter().GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(root, recursive: true);

    /// <summary>A story entry with the scripts parsed before in this process.</summary>
    [Benchmark]
    public Task<int> WarmEntryToFirstLine() => Enter();

    /// <summary>A story entry in a process that has parsed nothing yet.</summary>
    [Benchmark]
    public Task<int> ColdEntryToFirstLine()
    {
        StoryParseCache.Clear();
        return Enter();
    }

    private async Task<int> Enter()
    {
        var presenter = new HoldingPresenter();
        var engine = new StoryEngine(registry, presenter, new BenchStore(), clock, (_, _) => Task.CompletedTask, Path.Combine(root, "content"), Path.Combine(root, "saves"));
        await engine.InitializeAsync();
        _ = engine.Runner.PlayAsync("c0_0");
        await presenter.FirstLine;
        engine.Runner.Stop();
        return presenter.LinesShown;
    }
}
