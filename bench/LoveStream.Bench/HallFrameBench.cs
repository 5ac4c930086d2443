using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>One frame of the hall: the clock, the cat's step and pose, the fish tank's loop; frame step plus draw-list build.</summary>
[MemoryDiagnoser]
public class HallFrameBench
{
    private GameHarness harness = null!;
    private DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        harness = new GameHarness();
        GameContext.World = harness.World;
        harness.World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        DataManager.Instance.first_login = false;
        var canvas = harness.World.AddRoot(UiBuild.Screen("Canvas"));
        canvas.AddComponent<GameManager>();
        var hall = UIPanel.Create(canvas);
        harness.WaitUntil(() => hall.maoSkel?.Data != null && hall.yugangSkel?.Data != null, 5, "the puppets");

        // Mid-walk, where the cat moves and poses every frame.
        harness.Wait(2);
        list = harness.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();

    [Benchmark]
    public int FrameStepAndDrawList()
    {
        harness.Step();
        harness.World.BuildDrawList(list);
        return list.Count;
    }
}
