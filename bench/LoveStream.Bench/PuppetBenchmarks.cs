using LoveStream.Engine.Assets;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Bench;

/// <summary>60 gift animations in flight: frame step (pose) and draw-list build.</summary>
[MemoryDiagnoser]
public class PuppetBenchmarks
{
    private const int GiftCount = 60;
    private readonly DrawList drawList = new();
    private readonly List<PuppetView> views = [];
    private GameHarness harness = null!;

    [GlobalSetup]
    public void Setup()
    {
        harness = new GameHarness();
        var root = harness.World.AddRoot(new Node("giftPanel"));
        var gifts = new[] { "hua", "aixin", "huojian" }
            .Select(n => PuppetData.Load(Path.Combine(ContentFolder.Default, "puppets", "liveRoom", "gift", n, n + "_SkeletonData.json")))
            .ToArray();
        for (var i = 0; i < GiftCount; i++)
        {
            var node = root.AddChild("giftItem" + i);
            node.LocalPosition = new Vector3(i % 10 * 20, (i / 10 * 50) - 150, 0);
            var view = node.AddComponent<PuppetView>();
            view.SetData(gifts[i % gifts.Length]);
            views.Add(view);
        }

        harness.WaitUntil(() => views.TrueForAll(v => v.PartsLoaded), 30, "gift parts");
        for (var i = 0; i < GiftCount; i++)
        {
            // Looping and spread over the animation, so every frame poses gifts at all stages.
            views[i].SetAnimation(0, "animation", true);
            views[i].Advance(i * 0.033f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();

    /// <summary>Advances and poses all 60 puppets by one 60 Hz frame.</summary>
    [Benchmark]
    public void Pose60()
    {
        foreach (var v in views)
        {
            v.Advance(1f / 60f);
        }
    }

    /// <summary>Builds the draw list of the 60 puppets.</summary>
    [Benchmark]
    public int DrawList60()
    {
        harness.World.BuildDrawList(drawList);
        return drawList.Count;
    }

    /// <summary>Both: what the frame loop spends on 60 gift animations.</summary>
    [Benchmark]
    public int PoseAndDrawList60()
    {
        foreach (var v in views)
        {
            v.Advance(1f / 60f);
        }

        harness.World.BuildDrawList(drawList);
        return drawList.Count;
    }
}
