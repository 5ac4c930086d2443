using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Net;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>
/// The chapter machinery over the shipped chapters: a tap on an unlocked chapter to its first line
/// on screen (goal at most 100 ms; the chapters' files are parsed when the map shows their titles), parse and lint of every shipped script
/// (at most 50 ms), and one redraw of the chapter map (at most 1 ms).
/// </summary>
[MemoryDiagnoser]
public class ChapterBench
{
    private GameHarness harness = null!;
    private string dataDir = "";
    private StoryPlayer player = null!;
    private UILevelView map = null!;
    private IReadOnlyList<StorySource> shipped = [];
    private StoryRegistry lintRegistry = null!;
    private StoryAssetResolver resolver = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("lovestream-bench-chapters-").FullName;
        harness = new GameHarness();
        SynchronizationContext.SetSynchronizationContext(harness.World.Dispatcher);
        harness.World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        GameContext.World = harness.World;
        GameBoot.Register(harness.World, new GameSettings { DataDir = dataDir });
        DataManager.Instance.postUrl = "http://bench.test/";
        harness.World.LoadScene(SceneNames.StartScene);
        var engine = harness.World.GetService<StoryEngine>();
        Until(() => engine.IsInitialized);
        player = harness.World.FindFirstActive<SceneStoryPlayer>()!.Player!;
        map = GameManager.Instance!.levelview!;
        harness.Tap("//ClickPlayerBtn1");
        Answer();

        shipped = StoryContent.ReadAll(ContentFolder.Default);
        lintRegistry = StoryCommandSignatures.ForLint();
        resolver = new StoryAssetResolver(ContentFolder.Default);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        harness.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>Back on the map of role 1 with its archive in, before each tap.</summary>
    [IterationSetup(Target = nameof(TapChapterToFirstLine))]
    public void BackToTheMap()
    {
        if (map.Node.ActiveSelf)
        {
            return;
        }

        GameManager.Instance!.backArchiveView();
        Answer();
    }

    /// <summary>Tap chapter 1 of role 1 and run frames until its first line is on screen.</summary>
    [Benchmark]
    public StoryLineView TapChapterToFirstLine()
    {
        var before = player.ShownLine;
        harness.Tap("//Panel_Top_1/Level_1");
        Until(() => player.ShownLine != null && !ReferenceEquals(player.ShownLine, before));
        return player.ShownLine!;
    }

    /// <summary>Parse and lint every shipped script with the game's command table.</summary>
    [Benchmark]
    public int ParseAndLintShippedScripts() => StoryLint.Check(shipped, lintRegistry, resolver.Exists).Count;

    /// <summary>Draw the chapter map of the shown role once.</summary>
    [Benchmark]
    public int RedrawChapterMap()
    {
        map.updateLevelSC();
        return map.DrawCount;
    }

    private void Answer()
    {
        var poster = harness.Poster;
        Until(() => poster.Pending.Any());
        poster.AnswerNext(HttpReply.Success("{\"code\":1000,\"data\":{}}"));
        Until(() => map.IsArchiveLoaded);
    }

    private void Until(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > 100000)
            {
                throw new TimeoutException("the bench scene did not get there");
            }

            harness.Step();
            Thread.Yield();
        }
    }
}
