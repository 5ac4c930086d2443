using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Story;

namespace LoveStream.Bench;

/// <summary>
/// How parse and lint grow with the script: the same chapter text at 10k and 100k lines should take
/// about ten times as long, not more.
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
