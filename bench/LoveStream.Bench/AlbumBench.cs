/*
 * Builds a fresh game world for a benchmark, then steps its frames until no asset load is pending.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game;

namespace LoveStream.Bench;

/// <summary>What the album benchmarks share.</summary>
internal static class AlbumBench
{
    public static GameHarness NewWorld(bool synchronous)
    {
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        var harness = new GameHarness();
        harness.Assets.Synchronous = synchronous;
        GameContext.World = harness.World;
        // Awaits begun on this thread from here on post their continuations to this world's
        // dispatcher.
        SynchronizationContext.SetSynchronizationContext(harness.World.Dispatcher);
        harness.World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        return harness;
    }

    public static void Settle(GameHarness harness)
    {
        // One step comes before the check, so loads that this first frame requests are waited for
        // too.
        harness.Step();
        while (harness.Assets.PendingCount > 0)
        {
            Thread.Yield();
            harness.Step();
        }
    }
}
