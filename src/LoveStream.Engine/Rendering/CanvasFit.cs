using System.Numerics;

namespace LoveStream.Engine.Rendering;

/// <summary>How the design canvas sits in an output of some pixel size: uniformly scaled, centred, letterboxed.</summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, int Width, int Height)
{
    /// <summary>Fits the 750 x 1334 canvas into an output of the given pixel size.</summary>
    public static CanvasFit For(int width, int height)
    {
        var scale = MathF.Min(width / Ui.World.CanvasWidth, height / Ui.World.CanvasHeight);
        return new CanvasFit(scale, (width - (Ui.World.CanvasWidth * scale)) / 2f, (height - (Ui.World.CanvasHeight * scale)) / 2f, width, height);
    }

    /// <summary>Canvas units (centre origin, y up) to output pixels (top-left origin, y down).</summary>
    public Vector2 ToPixels(Vector2 canvas) =>
        new(OffsetX + ((canvas.X + (Ui.World.CanvasWidth / 2)) * Scale), OffsetY + (((Ui.World.CanvasHeight / 2) - canvas.Y) * Scale));

    /// <summary>Output pixels to canvas units.</summary>
    public Vector2 ToCanvas(Vector2 pixels) =>
        new(((pixels.X - OffsetX) / Scale) - (Ui.World.CanvasWidth / 2), (Ui.World.CanvasHeight / 2) - ((pixels.Y - OffsetY) / Scale));
}
