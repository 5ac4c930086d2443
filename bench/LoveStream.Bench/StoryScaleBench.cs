using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Story;

namespace LoveStream.Bench;

/// <summary>
/// How parse and lint grow with the script: the same chapter text at 10k and 100k lines should take
/// about ten times as long, not more. Default job, load average 3-8: parse 7.4-7.7 ms and 92-96 ms
/// (12.3-12.4x), parse and lint 8.0-8.1 ms and 117-124 ms (14-15.5x); before, 15.6 / 240 ms and
/// 26 / 354 ms. The work itself grows linearly; what is left above ten times is the collector copying
/// the large result it keeps (the same code runs 100k in about 11x with a large young generation).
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
