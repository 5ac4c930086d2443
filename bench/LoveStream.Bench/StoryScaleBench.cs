using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Story;

namespace LoveStream.Bench;

/// <summary>
/// How parse and lint grow with the script: the same chapter text at 10k and 100k lines should take
/// about ten times as long, not more. Default job, load average 1-2: parse 7.1-7.4 ms and 77-85 ms
/// (10.8-11.5x), parse and lint 7.8-8.6 ms and 86-92 ms (10.7-11.1x); 1.96 / 19.5 MB and 2.43 /
/// 24.2 MB allocated. The same machine before steps kept positions in the file's text instead of
/// copies, and fewer, smaller objects: parse 8.7 / 97-102 ms (11.1-11.7x), parse and lint 8.4-10.4 /
/// 110-123 ms (11.9-13.1x), 33 / 50 MB allocated. What is left above ten times is the collector
/// copying the program built in one go (a 100k-line program keeps about 194k objects, 17 MB).
/// Three more runs of the same code (load average 0.5-1.1): parse 10.9-11.8x, parse and lint 11.9x,
/// 12.2x and once 17x (158 ms ± 44, most iterations near 190 ms: the collector's timing, not the
/// work, decides how close to ten times a run comes).
/// </summary>
[MemoryDiagnoser]
public class StoryScaleBench
{
    private StorySource[] sources = [];
    private StoryRegistry registry = null!;

    /// <summary>Lines of script, in ten files.</summary>
    [Params(10_000, 100_000)]
    public int Lines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        registry = StoryBenchScripts.Registry();
        sources = StoryBenchScripts.Chapters(10, Lines / 10);
    }

    /// <summary>Parse every file into one program.</summary>
    [Benchmark]
    public int Parse() => StoryProgram.Build(sources).Scripts.Count;

    /// <summary>Parse and lint every file.</summary>
    [Benchmark]
    public int ParseAndLint() => StoryLint.Check(sources, registry, null).Count;
}
