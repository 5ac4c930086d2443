using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>Building the frame's draw list: a layout pass, then a read-only walk of the scene.</summary>
public sealed partial class World
{
    // A pass that fills the glyph atlas resets it; the pass after a reset lays every text out anew.
    private const int MaxLayoutPasses = 3;

    /// <summary>
    /// Fills the list with the frame's drawing: first every active text is laid out (<see cref="UpdateLayout"/>),
    /// then the scene roots and the roots kept across loads are walked, reading only.
    /// </summary>
    public void BuildDrawList(DrawList list)
    {
        UpdateLayout();
        DrawOnly(list);
    }

    /// <summary>
    /// Lays out every active <see cref="ILayoutable"/>. When the glyph atlas is reset part-way (it was full),
    /// the pass runs again, so every text refers to the atlas as it now is.
    /// </summary>
    public void UpdateLayout()
    {
        var atlas = TryGetService<Text.TextService>()?.Atlas;
        for (var pass = 0; pass < MaxLayoutPasses; pass++)
        {
            var generation = atlas?.Generation;
            foreach (var root in Roots)
            {
                LayoutNode(root, 1f);
            }

            if (atlas == null || atlas.Generation == generation)
            {
                return;
            }
        }
    }

    // The walk of the draw list alone: it must change nothing.
    internal void DrawOnly(DrawList list)
    {
        list.Clear();
        list.PixelScale = PixelScale;
        foreach (var root in sceneRoots)
        {
            DrawNode(list, root, Matrix3x2.Identity, 1f);
        }

        foreach (var root in persistentRoots)
        {
            DrawNode(list, root, Matrix3x2.Identity, 1f);
        }
    }

    // Visits exactly the nodes the draw walk will draw.
    private static void LayoutNode(Node node, float parentAlpha)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.001f)
        {
            return;
        }

        foreach (var c in node.ComponentList)
        {
            if (c.IsActiveAndEnabled && c is ILayoutable l)
            {
                l.UpdateLayout();
            }
        }

        foreach (var child in node.ChildList)
        {
            LayoutNode(child, alpha);
        }
    }

    private static void DrawNode(DrawList list, Node node, Matrix3x2 parent, float parentAlpha)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0.001f)
        {
            return;
        }

        var m = node.LocalMatrix * parent;
        foreach (var c in node.ComponentList)
        {
            if (c.IsActiveAndEnabled && c is IDrawable d)
            {
                d.Draw(list, m, alpha);
            }
        }

        if (node.ChildList.Count == 0)
        {
            return;
        }

        if (node.ClipChildren)
        {
            list.PushClip(Bounds(node.LocalRect, m));
        }

        foreach (var child in node.ChildList)
        {
            DrawNode(list, child, m, alpha);
        }

        if (node.ClipChildren)
        {
            list.PopClip();
        }
    }

    /// <summary>The canvas-aligned bounds of a local rectangle carried through a transform.</summary>
    public static RectF Bounds(RectF local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.Right, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.Right, local.Top), m);
        var d = Vector2.Transform(new Vector2(local.X, local.Top), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
