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
        registry = new StoryRegistry();
        registry.AddCommand("changefavoriability", [StoryParameter.String("name"), StoryParameter.Integer("favorability")], (_, _) => Task.CompletedTask);
        registry.AddCommand("PlayAD", [StoryParameter.String("choiceName")], (_, _) => Task.CompletedTask);
        registry.AddFunction("GetChoiceLock", (string _) => 1);
        resolver = new StoryAssetResolver(ContentRoot);
        sample = File.ReadAllText(Path.Combine(ContentRoot, "story", "sample.story"));
        tenThousandLines = [.. Enumerable.Range(0, 10).Select(i => new StorySource("chapter" + i, "content/story/chapter" + i + ".story", Chapter(i, 1000)))];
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

    /// <summary>Parse the sample chapter and run it to its first shown line.</summary>
    [Benchmark]
    public StoryRunner StartChapter() => StartSample();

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
        return presenter.LinesShown == 1 ? runner : throw new InvalidOperationException("the first line was not shown");
    }

    /// <summary>A chapter of the given length that uses every kind of line.</summary>
    private static string Chapter(int number, int lines)
    {
        var builder = new System.Text.StringBuilder();
        builder.Append("var saved score").Append(number).Append(" = 0\n");
        var block = 0;
        while (CountLines(builder) < lines)
        {
            var label = "c" + number + "_" + block;
            builder.Append("== ").Append(label).Append('\n')
                .Append("@bg image=\"Assets/Backgrounds/NewHall/LiveRoom/main/1002_bg.jpg\" fade=300\n")
                .Append("@show who=\"jianning\" pose=\"smile\" at=\"left\" fade=200\n")
                .Append("简宁: 第").Append(block).Append("段，今天的直播也辛苦啦。\n")
                .Append("$ score").Append(number).Append(" += 1\n")
                .Append("旁白：她已经连续直播了{score").Append(number).Append("}天。\n")
                .Append("@sound src=\"synth:chime\"\n")
                .Append("@changefavoriability name=\"简宁\" favorability=1\n")
                .Append("# 一行注释\n")
                .Append("+ 继续 -> ").Append(label).Append("_next\n")
                .Append("+ 送礼物 -> ").Append(label).Append("_next when score").Append(number).Append(" > 2 else \"还不行\"\n")
                .Append("== ").Append(label).Append("_next\n")
                .Append("柳婷: 晚安~\n");
            block++;
        }

        return builder.ToString();
    }

    private static int CountLines(System.Text.StringBuilder builder)
    {
        var count = 0;
        foreach (var chunk in builder.GetChunks())
        {
            count += chunk.Span.Count('\n');
        }

        return count;
    }
}
