using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The waiting animation: its dots bob one after another, a pure function of the frame time.</summary>
public class WaitDots : Component
{
    /// <inheritdoc />
    protected override void Update()
    {
        var t = (float)Time.Time;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var dot = Node.Children[i];
            if (!dot.Name.StartsWith("dot", StringComparison.Ordinal))
            {
                continue;
            }

            var phase = (t * 4f) - (i * 0.9f);
            var lift = MathF.Max(0f, MathF.Sin(phase)) * 14f;
            dot.LocalPosition = new Vector3(dot.LocalPosition.X, lift, 0);
        }
    }
}
