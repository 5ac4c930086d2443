using System.Numerics;

namespace LoveStream.Engine.Rendering;

/// <summary>How the design canvas sits in an output of some pixel size: uniformly scaled, centred, letterboxed.</summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, int Width, int Height)
{
    /// <summary>Fits the 750 x 1334 canvas into an output of the given pixel size.</summary>
    public static CanvasFit For(int width, int height)
    {
        var scale = MathF.Min(width / DesignCanvas.Width, height / DesignCanvas.Height);
        return new CanvasFit(scale, (width - (DesignCanvas.Width * scale)) / 2f, (height - (DesignCanvas.Height * scale)) / 2f, width, height);
    }

    /// <summary>Canvas units (centre origin, y up) to output pixels (top-left origin, y down).</summary>
    public Vector2 ToPixels(Vector2 canvas) =>
        new(OffsetX + ((canvas.X + (DesignCanvas.Width / 2)) * Scale), OffsetY + (((DesignCanvas.Height / 2) - canvas.Y) * Scale));

    /// <summary>
    /// The output-pixel corners of a quad (bottom-left, bottom-right, top-right, top-left); an
    /// upright quad asked to snap is moved so its top-left corner sits on a whole pixel.
    /// </summary>
    public (Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3) QuadToPixels(in DrawCommand c)
    {
        var p0 = ToPixels(c.P0);
        var p1 = ToPixels(c.P1);
        var p2 = ToPixels(c.P2);
        var p3 = ToPixels(c.P3);
        if (c.PixelSnap && MathF.Abs(p3.Y - p2.Y) < 0.01f && MathF.Abs(p3.X - p0.X) < 0.01f)
        {
            var d = new Vector2(MathF.Round(p3.X) - p3.X, MathF.Round(p3.Y) - p3.Y);
            return (p0 + d, p1 + d, p2 + d, p3 + d);
        }

        return (p0, p1, p2, p3);
    }

    /// <summary>Output pixels to canvas units.</summary>
    public Vector2 ToCanvas(Vector2 pixels) =>
        new(((pixels.X - OffsetX) / Scale) - (DesignCanvas.Width / 2), (DesignCanvas.Height / 2) - ((pixels.Y - OffsetY) / Scale));
}
