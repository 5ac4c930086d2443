using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Where toasts travel. A toast always rises from (0, 100) to (0, 300) of its parent; the parent, the
/// lane, is placed each time a toast starts with none under way, so that its path lies beside what
/// the open panels show (above their plates and title pictures when there is room, else below them)
/// instead of across a title, and in the usual place when no panel is open or neither side has room.
/// </summary>
public static class ToastLane
{
    // The path's extent in the lane: the start and target heights and half a toast plate either side.
    private const float PathBottom = 100 - 45;
    private const float PathTop = 300 + 45;
    private const float Gap = 12;

    /// <summary>The lane's position for a toast starting now.</summary>
    public static Vector3 Place(World world)
    {
        RectF? covered = null;
        foreach (var root in world.Roots)
        {
            Visit(root, ref covered);
        }

        if (covered is not { } rect)
        {
            return Vector3.Zero;
        }

        var canvasTop = World.CanvasHeight / 2;
        var above = rect.Top + Gap - PathBottom;
        if (above + PathTop <= canvasTop)
        {
            return new Vector3(0, above, 0);
        }

        var below = rect.Y - Gap - PathTop;
        if (below + PathBottom >= -canvasTop)
        {
            return new Vector3(0, below, 0);
        }

        return Vector3.Zero;
    }

    // The span of every marked node on screen: a panel over a panel, a dialog's frame and its title.
    private static void Visit(Node node, ref RectF? covered)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<ToastAvoid>() != null)
        {
            var r = node.CanvasRect;
            covered = covered is { } c ? c.Union(r) : r;
        }

        foreach (var child in node.Children)
        {
            Visit(child, ref covered);
        }
    }
}
