using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>
/// Opening a photo in the viewer: from the cell's call until the first frame that draws the entrance
/// "001" with every part of the puppet arrived. A fresh world each time, so nothing is cached.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, iterationCount: 10)]
public class AlbumViewerOpenBench
{
    private GameHarness harness = null!;
    private UIPhotos viewer = null!;

    [Params(true, false)]
    public bool Synchronous { get; set; }

    [IterationSetup]
    public void Setup()
    {
        harness = AlbumBench.NewWorld(Synchronous);
        AlbumData.data = [1, 1, 1, 1, 1, 1];
        var store = harness.World.GetService<IKeyValueStore>();
        store.SetInt("first_enterAlbum", 1);
        var album = UIAlbum.BuildTemplate(harness.World.AddRoot(UiBuild.Screen("Canvas")));
        album.SetActive(true);
        AlbumBench.Settle(harness);
        viewer = album.GetComponent<UIAlbum>()!.photoview!.GetComponent<UIPhotos>()!;
    }

    [IterationCleanup]
    public void Cleanup() => harness.Dispose();

    [Benchmark]
    public int OpenToFirstEntranceFrame()
    {
        var cell = harness.World.FindNode("//UIAlbum/AlbumItem4")!.GetComponent<AlbumItem>()!;
        cell.showPhotoview(4);
        var frames = 0;
        // Frames here run faster than real time, so the entrance may be past "001" by the time
        // the pictures are in: the mark is the first frame with both the entrance started and every part.
        while (viewer.photoPuppet!.AnimationName == null || !viewer.photoPuppet.PartsLoaded)
        {
            Thread.Yield();
            harness.Step();
            frames++;
        }

        return frames;
    }
}
