using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Where toasts travel. A toast always rises from (0, 100) to (0, 300) of its parent; the parent, the
/// lane, is placed each time a toast starts with none under way, so that the path crosses none of the
/// marked titles, plates and controls on screen: the usual place when it is free, else the nearest
/// free height just above or below one of them. When no height is free of them all, the marks lowest
/// in the drawing order give way first (a board under a dialog before the dialog); with nothing free
/// at all, the usual place.
/// </summary>
public static class ToastLane
{
    // The path's extent in the lane: the start and target heights and half a toast plate either side.
    private const float PathBottom = 100 - 45;
    private const float PathTop = 300 + 45;
    private const float HalfWidth = 260;
    private const float Gap = 12;

    /// <summary>The lane's position for a toast starting now.</summary>
    public static Vector3 Place(World world)
    {
        var marks = new List<RectF>();
        foreach (var root in world.Roots)
        {
            Visit(root, marks);
        }

        for (var lowest = 0; lowest < marks.Count; lowest++)
        {
            if (Nearest(marks, lowest) is { } lane)
            {
                return new Vector3(0, lane, 0);
            }
        }

        return Vector3.Zero;
    }

    // The free lane nearest the usual one among the marks from `lowest` on, or null.
    private static float? Nearest(List<RectF> marks, int lowest)
    {
        float? best = null;
        void Consider(float lane)
        {
            if ((best is not { } b || MathF.Abs(lane) < MathF.Abs(b)) && Fits(lane, marks, lowest))
            {
                best = lane;
            }
        }

        Consider(0);
        for (var i = lowest; i < marks.Count; i++)
        {
            Consider(marks[i].Top + Gap - PathBottom);
            Consider(marks[i].Y - Gap - PathTop);
        }

        return best;
    }

    private static bool Fits(float lane, List<RectF> marks, int lowest)
    {
        var half = World.CanvasHeight / 2;
        if (lane + PathTop > half || lane + PathBottom < -half)
        {
            return false;
        }

        var path = new RectF(-HalfWidth, lane + PathBottom, 2 * HalfWidth, PathTop - PathBottom);
        for (var i = lowest; i < marks.Count; i++)
        {
            var overlap = path.Intersect(marks[i]);
            if (overlap.Width > 0 && overlap.Height > 0)
            {
                return false;
            }
        }

        return true;
    }

    // Every marked node on screen, in drawing order: a board's title and controls, a panel over it, a dialog's frame and title.
    private static void Visit(Node node, List<RectF> marks)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<ToastAvoid>() is { Enabled: true })
        {
            marks.Add(node.CanvasRect);
        }

        foreach (var child in node.Children)
        {
            Visit(child, marks);
        }
    }
}
