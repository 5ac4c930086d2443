using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

/// <summary>Follows one toast through its whole rise over whatever screen is open.</summary>
internal static class ToastPath
{
    /// <summary>
    /// Pushes a toast once no other is under way, steps it to its end and returns the paths of the
    /// <paramref name="kept"/> nodes its plate crossed on the way. Also checks that it rose the usual 200 units.
    /// </summary>
    public static List<string> Crossed(GameHarness harness, params string[] kept)
    {
        var nodes = kept.Select(harness.Find).ToList();
        Assert.All(nodes, n => Assert.True(n.ActiveInHierarchy, n.Path + " is not on screen"));
        var lane = ToastManager.Instance!.Node;
        harness.WaitUntil(() => !lane.Children.Any(c => c.ActiveInHierarchy), 3, "earlier toasts to end");

        ToastManager.Instance.pushMessage("toast");
        var toast = Assert.Single(lane.Children, c => c.ActiveInHierarchy);
        var start = toast.WorldPosition;
        var end = start;
        var crossed = new SortedSet<string>(StringComparer.Ordinal);
        for (var frame = 0; frame < 120 && !toast.IsDestroyed; frame++)
        {
            end = toast.WorldPosition;
            foreach (var node in nodes.Where(n => Overlaps(toast.CanvasRect, n.CanvasRect)))
            {
                crossed.Add(node.Path);
            }

            harness.Step();
        }

        Assert.True(toast.IsDestroyed, "the toast never ended");
        Assert.Equal(0, end.X - start.X, 3);
        Assert.Equal(200, end.Y - start.Y, 3);
        return [.. crossed];
    }

    private static bool Overlaps(Engine.Rendering.RectF a, Engine.Rendering.RectF b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };
}
