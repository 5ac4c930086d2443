/*
 * Measures one frame of a crowded scene: a step of the world, then building its draw list. Setup
 * creates the nodes once and runs a first frame outside the measurement. The benchmark then steps
 * that same world on each call, so time and positions carry on from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Bench;

/// <summary>
/// One frame of a busy screen: 2,000 visible nodes, half labels and half images, each with a
/// component that moves it a little every frame, stepped and turned into a draw list.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBench
{
    private GameHarness harness = null!;
    private DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        harness = new GameHarness();
        var root = harness.World.AddRoot(new Node("Root") { Size = new Vector2(750, 1334) });
        var sprite = Sprite.FromTexture(new Texture(64, 64), new Vector2(64, 64));
        for (var i = 0; i < 1000; i++)
        {
            // A grid of 25 columns and 40 rows, 30 units apart: i = 26 is column 1, row 1, so x =
            // -330 and y = -570.
            var x = (i % 25 * 30) - 360;
            var y = (i / 25 * 30) - 600;
            var image = root.AddChild("img" + i);
            image.LocalPosition = new Vector3(x, y, 0);
            image.Size = new Vector2(28, 28);
            image.AddComponent<Image>().Sprite = sprite;
            // Only the images drift; the labels keep their place.
            image.AddComponent<Drift>();
            var text = root.AddChild("txt" + i);
            text.LocalPosition = new Vector3(x, y, 0);
            text.Size = new Vector2(60, 30);
            var label = text.AddComponent<Label>();
            // A hundred distinct texts, each shared by ten labels.
            label.Text = "心动" + (i % 100);
            label.FontSize = 20;
        }

        harness.Step();
        list = harness.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => harness.Dispose();

    [Benchmark]
    public int FrameStepAndDrawList()
    {
        harness.World.Step(1f / 60f);
        harness.World.BuildDrawList(list);
        return list.Count;
    }

    private sealed class Drift : Component
    {
        protected override void Update()
        {
            var p = Node.LocalPosition;
            // The sine keeps the move within 0.01 units a frame.
            Node.LocalPosition = p with { X = p.X + (MathF.Sin((float)Time.Time) * 0.01f) };
        }
    }
}
