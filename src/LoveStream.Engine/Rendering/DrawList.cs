using System.Numerics;

namespace LoveStream.Engine.Rendering;

/// <summary>The frame's drawing, built by walking the scene; renderers only read it.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[1024];

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>Screen pixels per design unit for this frame (text and vector art rasterise at it).</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    /// <summary>Empties the list for the next frame, keeping its storage.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a quad given its corners (bottom-left, bottom-right, top-right, top-left).</summary>
    public void AddQuad(Texture? texture, RectF source, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color4 color, Material? material = null, bool pixelSnap = false)
    {
        if (color.A <= 0f)
        {
            return;
        }

        ref var c = ref Next();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.Source = source;
        c.P0 = p0;
        c.P1 = p1;
        c.P2 = p2;
        c.P3 = p3;
        c.Color = color;
        c.Material = material;
        c.PixelSnap = pixelSnap;
    }

    /// <summary>Adds a quad for a local rectangle carried through a transform.</summary>
    public void AddQuad(Texture? texture, RectF source, RectF local, in Matrix3x2 transform, Color4 color, Material? material = null, bool pixelSnap = false) =>
        AddQuad(
            texture,
            source,
            Vector2.Transform(new Vector2(local.X, local.Y), transform),
            Vector2.Transform(new Vector2(local.Right, local.Y), transform),
            Vector2.Transform(new Vector2(local.Right, local.Top), transform),
            Vector2.Transform(new Vector2(local.X, local.Top), transform),
            color,
            material,
            pixelSnap);

    /// <summary>Starts clipping to a rectangle in design units.</summary>
    public void PushClip(RectF clip)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PushClip;
        c.Clip = clip;
        c.Texture = null;
        c.Material = null;
    }

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip()
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PopClip;
        c.Texture = null;
        c.Material = null;
    }

    /// <summary>
    /// Starts a blur layer over <paramref name="area"/> (design units); the commands up to the matching
    /// <see cref="PopBlur"/> are drawn into it and blurred with standard deviation <paramref name="sigma"/>.
    /// Renderers ignore a blur layer inside another.
    /// </summary>
    public void PushBlur(RectF area, Vector2 sigma, bool clampEdges)
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PushBlur;
        c.Clip = area;
        c.Blur = sigma;
        c.ClampEdges = clampEdges;
        c.Texture = null;
        c.Material = null;
    }

    /// <summary>Ends the innermost blur layer.</summary>
    public void PopBlur()
    {
        ref var c = ref Next();
        c.Kind = DrawKind.PopBlur;
        c.Texture = null;
        c.Material = null;
    }

    private ref DrawCommand Next()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        return ref items[Count++];
    }
}
