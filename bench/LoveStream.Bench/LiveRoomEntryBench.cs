using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Storage;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>
/// Entering the live room for the first time: from the tap on the hall's button until every sprite and
/// skeleton the room asked for has arrived (a fresh world each time, so nothing is cached). With
/// <see cref="Synchronous"/> the loads run one after another on the frame loop's thread (the headless
/// way, an upper bound); without, on worker threads as in the window.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, iterationCount: 10)]
public class LiveRoomEntryBench
{
    private GameHarness harness = null!;

    [Params(true, false)]
    public bool Synchronous { get; set; }

    [IterationSetup]
    public void Setup()
    {
        LiveRoomDataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        harness = new GameHarness();
        harness.Assets.Synchronous = Synchronous;
        GameContext.World = harness.World;
        SynchronizationContext.SetSynchronizationContext(harness.World.Dispatcher);
        harness.World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        GameBoot.Register(harness.World, new GameSettings());
        harness.World.LoadScene("liveroom");
        harness.World.FindNode("//UIPanel")!.GetComponent<UIPanel>()!.openLiveRoomOnStart = false;
        harness.Step();
        while (harness.Assets.PendingCount > 0)
        {
            harness.Step();
        }
    }

    [IterationCleanup]
    public void Cleanup() => harness.Dispose();

    [Benchmark]
    public int TapToEverythingLoaded()
    {
        harness.Tap("//OnClickLiveRoom");
        var frames = 1;
        while (harness.Assets.PendingCount > 0)
        {
            Thread.Yield();
            harness.Step();
            frames++;
        }

        return frames;
    }
}
