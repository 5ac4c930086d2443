using System.Collections;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>Timed changes of a node, as sequences on the frame clock (pure functions of the elapsed time).</summary>
internal static class StoryTween
{
    /// <summary>Moves a node's alpha to <paramref name="to"/> over the given seconds, then calls <paramref name="done"/>.</summary>
    public static IEnumerator Alpha(IFrameClock clock, Node node, float to, double seconds, Action? done = null)
    {
        var from = node.Alpha;
        var start = clock.Time;
        while (seconds > 0 && clock.Time - start < seconds)
        {
            var t = (float)((clock.Time - start) / seconds);
            node.Alpha = from + ((to - from) * Smooth(t));
            yield return null;
        }

        node.Alpha = to;
        done?.Invoke();
    }

    /// <summary>Slides a node's local x to <paramref name="toX"/> over the given seconds.</summary>
    public static IEnumerator SlideX(IFrameClock clock, Node node, float toX, double seconds)
    {
        var fromX = node.LocalPosition.X;
        var start = clock.Time;
        while (seconds > 0 && clock.Time - start < seconds)
        {
            var t = Smooth((float)((clock.Time - start) / seconds));
            node.SetLocalPosition(fromX + ((toX - fromX) * t), node.LocalPosition.Y);
            yield return null;
        }

        node.SetLocalPosition(toX, node.LocalPosition.Y);
    }

    /// <summary>A small hop: up and back down over the given seconds (a pose change).</summary>
    public static IEnumerator Hop(IFrameClock clock, Node node, float height, double seconds)
    {
        var baseY = node.LocalPosition.Y;
        var start = clock.Time;
        while (clock.Time - start < seconds)
        {
            var t = (float)((clock.Time - start) / seconds);
            node.SetLocalPosition(node.LocalPosition.X, baseY + (height * MathF.Sin(t * MathF.PI)));
            yield return null;
        }

        node.SetLocalPosition(node.LocalPosition.X, baseY);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
