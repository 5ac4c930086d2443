using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>
/// The album with six cells, all locked (blurred, masked) or all unlocked (sharp): one frame step
/// plus the draw list. A blurred cell adds only its two layer commands; the blur itself is the
/// renderer's (GPU passes in the window), so the CPU cost per frame stays that of the list.
/// </summary>
[MemoryDiagnoser]
public class AlbumFrameBench
{
    private readonly DrawList drawList = new();
    private GameHarness harness = null!;

    [Params(true, false)]
    public bool Locked { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        harness = AlbumBench.NewWorld(synchronous: true);
        AlbumData.data = Locked ? [0, 0, 0, 0, 0, 0] : [1, 1, 1, 1, 1, 1];
        var album = UIAlbum.BuildTemplate(harness.World.AddRoot(UiBuild.Screen("Canvas")));
        album.SetActive(true);
        AlbumBench.Settle(harness);
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();

    /// <summary>A 60 Hz frame of the shown album and its draw list.</summary>
    [Benchmark]
    public int FrameAndDrawList()
    {
        harness.Step();
        harness.World.BuildDrawList(drawList);
        return drawList.Count;
    }
}
