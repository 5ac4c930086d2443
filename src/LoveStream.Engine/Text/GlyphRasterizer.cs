using LoveStream.Engine.Rendering;
using SkiaSharp;

namespace LoveStream.Engine.Text;

/// <summary>Draws single glyphs with Skia into a scratch bitmap and copies them into atlas pages.</summary>
internal sealed class GlyphRasterizer : IDisposable
{
    // One clear texel around each bitmap so antialiased edges are never cut off.
    private const int Padding = 1;

    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };
    private SKBitmap scratch = new(64, 64, SKColorType.Alpha8, SKAlphaType.Premul);

    /// <summary>Measures a glyph at the strike's size: bitmap size and bearings, or zero size when blank.</summary>
    public static (int Width, int Height, int BearingX, int BearingY) Measure(SKFont font, ushort glyphId)
    {
        Span<ushort> ids = [glyphId];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(ids, widths, bounds, null);
        var box = bounds[0];
        if (box.Width <= 0 || box.Height <= 0)
        {
            return (0, 0, 0, 0);
        }

        var left = (int)MathF.Floor(box.Left) - Padding;
        var top = (int)MathF.Floor(box.Top) - Padding;
        var right = (int)MathF.Ceiling(box.Right) + Padding;
        var bottom = (int)MathF.Ceiling(box.Bottom) + Padding;
        return (right - left, bottom - top, left, -top);
    }

    /// <summary>Draws the glyph's coverage into the (alpha-only) page at (x, y).</summary>
    public void Draw(SKFont font, ushort glyphId, int bearingX, int bearingY, Texture page, PixelRect target)
    {
        EnsureScratch(target.Width, target.Height);
        scratch.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(scratch))
        {
            Span<byte> glyph = [(byte)glyphId, (byte)(glyphId >> 8)];
            using var blob = SKTextBlob.Create(glyph, SKTextEncoding.GlyphId, font, SKPoint.Empty);
            if (blob is not null)
            {
                canvas.DrawText(blob, -bearingX, bearingY, paint);
            }
        }

        var source = scratch.GetPixelSpan();
        var rowBytes = scratch.RowBytes;
        var rowLength = target.Width;
        var pixels = page.Pixels;
        for (var row = 0; row < target.Height; row++)
        {
            source.Slice(row * rowBytes, rowLength)
                .CopyTo(pixels.AsSpan(((target.Y + row) * page.Width) + target.X, rowLength));
        }
    }

    /// <summary>Size and bearings of the hollow box drawn for a missing glyph.</summary>
    public static (int Width, int Height, int BearingX, int BearingY) MeasureMissing(int pixelSize)
    {
        var width = Math.Max(3, (int)MathF.Round(pixelSize * 0.5f));
        var height = Math.Max(4, (int)MathF.Round(pixelSize * 0.7f));
        return (width, height, (int)MathF.Round(pixelSize * 0.05f), height);
    }

    /// <summary>Draws the hollow box (our own "tofu") into the page.</summary>
    public static void DrawMissing(int pixelSize, Texture page, PixelRect target)
    {
        var stroke = Math.Max(1, (int)MathF.Round(pixelSize / 16f));
        for (var row = 0; row < target.Height; row++)
        {
            for (var column = 0; column < target.Width; column++)
            {
                var onEdge = row < stroke || row >= target.Height - stroke
                    || column < stroke || column >= target.Width - stroke;
                page.Pixels[((target.Y + row) * page.Width) + target.X + column] = onEdge ? (byte)255 : (byte)0;
            }
        }
    }

    private void EnsureScratch(int width, int height)
    {
        if (scratch.Width >= width && scratch.Height >= height)
        {
            return;
        }

        var grown = new SKBitmap(Math.Max(width, scratch.Width), Math.Max(height, scratch.Height),
            SKColorType.Alpha8, SKAlphaType.Premul);
        scratch.Dispose();
        scratch = grown;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        scratch.Dispose();
        paint.Dispose();
    }
}
