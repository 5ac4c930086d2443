using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LoveStream.Engine.Rendering;

/// <summary>
/// Draws a draw list in software with SkiaSharp: headless screenshots and tests see exactly the
/// quads the window would draw.
/// </summary>
public sealed class SkiaRenderer : IDisposable
{
    private static readonly SKColor Letterbox = new(12, 8, 20);
    private readonly ConditionalWeakTable<Texture, CachedImage> images = new();
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly HashSet<Texture> drawn = [];

    /// <summary>
    /// False (the default) to keep the image of every texture drawn for as long as the texture
    /// lives; true for a renderer used now and then (save thumbnails): it keeps only what its last
    /// render drew, so the next save of the same stage is quick, but it does not hold full-size
    /// copies of every stage it ever drew.
    /// </summary>
    public bool KeepsLastRenderOnly { get; init; }

    /// <summary>
    /// The fraction of a texture's size its image is kept at (1, the default; a renderer that draws
    /// small, like save thumbnails, keeps smaller copies). Alpha-only textures stay whole.
    /// </summary>
    public float ImageScale { get; init; } = 1f;

    /// <summary>Images held for the next render.</summary>
    internal int HeldImages => images.Count();

    /// <summary>Renders the list into a new bitmap of the given pixel size.</summary>
    public SKBitmap RenderToBitmap(DrawList list, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Render(canvas, list, CanvasFit.For(width, height));
        return bitmap;
    }

    /// <summary>Renders the list and writes it as a PNG file.</summary>
    public void SavePng(DrawList list, int width, int height, string path)
    {
        using var bitmap = RenderToBitmap(list, width, height);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Draws the list onto a canvas placed by <paramref name="fit"/>.</summary>
    public void Render(SKCanvas canvas, DrawList list, CanvasFit fit)
    {
        canvas.Clear(Letterbox);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(fit.OffsetX, fit.OffsetY, DesignCanvas.Width * fit.Scale, DesignCanvas.Height * fit.Scale));
        canvas.Clear(SKColors.Black);
        using var paint = new SKPaint { IsAntialias = true };
        var blurDepth = 0;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.PushBlur:
                    if (blurDepth++ == 0)
                    {
                        PushBlur(canvas, c, fit);
                    }

                    break;
                case DrawKind.PopBlur:
                    if (blurDepth > 0 && --blurDepth == 0)
                    {
                        // The layer, then the clip saved with it.
                        canvas.Restore();
                        canvas.Restore();
                    }

                    break;
                case DrawKind.PushClip:
                    canvas.Save();
                    var a = fit.ToPixels(new(c.Clip.X, c.Clip.Top));
                    var b = fit.ToPixels(new(c.Clip.Right, c.Clip.Y));
                    canvas.ClipRect(new SKRect(a.X, a.Y, b.X, b.Y));
                    break;
                case DrawKind.PopClip:
                    canvas.Restore();
                    break;
                default:
                    DrawQuad(canvas, paint, c, fit);
                    break;
            }
        }

        canvas.Restore();
        if (KeepsLastRenderOnly)
        {
            ForgetUndrawn();
        }
    }

    private void ForgetUndrawn()
    {
        var stale = new List<Texture>();
        foreach (var (texture, cached) in images)
        {
            if (!drawn.Contains(texture))
            {
                stale.Add(texture);
                cached.Image.Dispose();
            }
        }

        foreach (var texture in stale)
        {
            images.Remove(texture);
        }

        drawn.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (_, cached) in images)
        {
            cached.Image.Dispose();
        }

        images.Clear();
    }

    // A layer blurred as it is composited: Skia's Gaussian blur filter, clamped at the area's edges or spreading past them.
    private static void PushBlur(SKCanvas canvas, in DrawCommand c, CanvasFit fit)
    {
        var a = fit.ToPixels(new(c.Clip.X, c.Clip.Top));
        var b = fit.ToPixels(new(c.Clip.Right, c.Clip.Y));
        var area = new SKRect(a.X, a.Y, b.X, b.Y);
        var sx = c.Blur.X * fit.Scale;
        var sy = c.Blur.Y * fit.Scale;
        canvas.Save();
        if (!c.ClampEdges)
        {
            area.Inflate(3 * sx, 3 * sy);
        }
        else
        {
            // Clamped at what is drawn: a picture cut by a clip (a scrolled list) clamps at the cut.
            area.Intersect(canvas.LocalClipBounds);
        }

        canvas.ClipRect(area);
        using var filter = c.ClampEdges
            ? SKImageFilter.CreateBlur(sx, sy, SKShaderTileMode.Clamp, null, area)
            : SKImageFilter.CreateBlur(sx, sy, SKShaderTileMode.Decal);
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(area, layer);
    }

    private void DrawQuad(SKCanvas canvas, SKPaint paint, in DrawCommand c, CanvasFit fit)
    {
        var (p0, _, p2, p3) = fit.QuadToPixels(c);
        paint.Color = SKColors.White;
        paint.BlendMode = c.Material?.Shader == Shaders.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var filter = ColorFilter(c.Color, c.Material);
        paint.ColorFilter = filter;
        // A solid quad maps a unit square; a textured one maps its source rectangle.
        var src = c.Texture == null ? new RectF(0, 0, 1, 1) : c.Source;
        if (src.Width <= 0 || src.Height <= 0)
        {
            return;
        }

        var ux = (p2.X - p3.X) / src.Width;
        var uy = (p2.Y - p3.Y) / src.Width;
        var vx = (p0.X - p3.X) / src.Height;
        var vy = (p0.Y - p3.Y) / src.Height;
        var m = new SKMatrix(ux, vx, p3.X - (ux * src.X) - (vx * src.Y), uy, vy, p3.Y - (uy * src.X) - (vy * src.Y), 0, 0, 1);
        canvas.Save();
        canvas.Concat(in m);
        var rect = SKRect.Create(src.X, src.Y, src.Width, src.Height);
        if (c.Texture == null)
        {
            canvas.DrawRect(rect, paint);
        }
        else
        {
            var image = ImageOf(c.Texture);
            if (image.Width != c.Texture.Width || image.Height != c.Texture.Height)
            {
                // Kept smaller than the texture: the same rectangle in the smaller image's pixels.
                var sx = (float)image.Width / c.Texture.Width;
                var sy = (float)image.Height / c.Texture.Height;
                canvas.Scale(1 / sx, 1 / sy);
                rect = SKRect.Create(rect.Left * sx, rect.Top * sy, rect.Width * sx, rect.Height * sy);
            }

            canvas.DrawImage(image, rect, rect, sampling, paint);
        }

        canvas.Restore();
        paint.ColorFilter = null;
    }

    private static SKColorFilter ColorFilter(Color4 tint, Material? material)
    {
        float r = tint.R, g = tint.G, b = tint.B, a = tint.A;
        var grey = material?.Shader == Shaders.Grey ? material.GetFloat("_Amount", 1f) : 0f;
        var flash = material?.Shader == Shaders.Flash ? material.GetFloat("_Flash", 0f) : 0f;
        var intensity = material?.Shader == Shaders.Additive ? material.GetFloat("_Intensity", 1f) : 1f;
        r *= intensity;
        g *= intensity;
        b *= intensity;

        // Rows of a 4x5 colour matrix on straight colour: tint, blended toward grey, then toward white.
        float k = 1 - grey;
        float[] m =
        [
            r * (k + (grey * 0.30f)), r * grey * 0.59f, r * grey * 0.11f, 0, 0,
            g * grey * 0.30f, g * (k + (grey * 0.59f)), g * grey * 0.11f, 0, 0,
            b * grey * 0.30f, b * grey * 0.59f, b * (k + (grey * 0.11f)), 0, 0,
            0, 0, 0, a, 0,
        ];
        if (flash > 0)
        {
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    m[(row * 5) + col] *= 1 - flash;
                }

                m[(row * 5) + 4] = flash;
            }
        }

        return SKColorFilter.CreateColorMatrix(m);
    }

    private SKImage ImageOf(Texture texture)
    {
        if (KeepsLastRenderOnly)
        {
            drawn.Add(texture);
        }

        if (images.TryGetValue(texture, out var cached) && cached.Version == texture.Version)
        {
            return cached.Image;
        }

        cached?.Image.Dispose();
        var image = Copy(texture);
        images.AddOrUpdate(texture, new CachedImage(image, texture.Version));
        return image;
    }

    private SKImage Copy(Texture texture)
    {
        // An alpha-only image is drawn in the paint's colour (white), which the colour filter then tints.
        var colorType = texture.Format == TextureFormat.Alpha8 ? SKColorType.Alpha8 : SKColorType.Rgba8888;
        var info = new SKImageInfo(texture.Width, texture.Height, colorType, SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(info, texture.Pixels, texture.Width * texture.BytesPerPixel);
        // The image is a copy; art that can be drawn again keeps no second one.
        texture.ReleasePixels();
        if (ImageScale >= 1 || texture.Format == TextureFormat.Alpha8)
        {
            return image;
        }

        var small = new SKImageInfo(Math.Max(1, (int)MathF.Round(texture.Width * ImageScale)), Math.Max(1, (int)MathF.Round(texture.Height * ImageScale)), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(small);
        using (image)
        {
            image.ScalePixels(pixels.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }

        return SKImage.FromPixelCopy(pixels.PeekPixels());
    }

    private sealed record CachedImage(SKImage Image, int Version);
}
