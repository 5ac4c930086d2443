namespace LoveStream.Engine.Rendering;

/// <summary>An axis-aligned rectangle: X, Y of its lower-left corner (design units, y up) or top-left (pixels), then size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float Right => X + Width;

    /// <summary>The far edge along Y.</summary>
    public float Top => Y + Height;

    /// <summary>True when the point lies inside (edges included).</summary>
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public RectF Intersect(RectF o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(Right, o.Right);
        var y1 = Math.Min(Top, o.Top);
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public RectF Union(RectF o)
    {
        var x0 = Math.Min(X, o.X);
        var y0 = Math.Min(Y, o.Y);
        return new RectF(x0, y0, Math.Max(Right, o.Right) - x0, Math.Max(Top, o.Top) - y0);
    }

    /// <summary>A rectangle centred on (cx, cy).</summary>
    public static RectF Centered(float cx, float cy, float w, float h) => new(cx - (w / 2), cy - (h / 2), w, h);
}
