using System.Numerics;
using LoveStream.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace LoveStream.Engine.Assets;

/// <summary>Turns art files into textures: SVG drawn at the requested scale, bitmaps decoded.</summary>
public static class Rasteriser
{
    /// <summary>
    /// Reads an art file into a sprite whose native size is in design units. The texture can draw
    /// itself again from the file, so renderers may drop its CPU copy after uploading it.
    /// </summary>
    public static Sprite LoadSprite(string path, string name, float scale)
    {
        var (width, height, nativeSize, pixels) = Draw(path, scale);
        var texture = new Texture(width, height, pixels, () => Draw(path, scale).Pixels);
        texture.MarkDirty();
        return Sprite.FromTexture(texture, nativeSize, name);
    }

    /// <summary>Copies a premultiplied RGBA bitmap into a texture.</summary>
    public static Texture ToTexture(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        CopyPixels(bitmap, texture.Pixels);
        texture.MarkDirty();
        return texture;
    }

    private static (int Width, int Height, Vector2 NativeSize, byte[] Pixels) Draw(string path, float scale)
    {
        if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
        {
            using var svg = new SKSvg();
            using var stream = File.OpenRead(path);
            var picture = svg.Load(stream) ?? throw new InvalidDataException("unreadable svg " + path);
            var bounds = picture.CullRect;
            var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
            var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }

            return (width, height, new Vector2(bounds.Width, bounds.Height), Copy(bitmap));
        }

        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException("unreadable image " + path);
        return (decoded.Width, decoded.Height, new Vector2(decoded.Width, decoded.Height), Copy(decoded));
    }

    private static byte[] Copy(SKBitmap bitmap)
    {
        var pixels = new byte[bitmap.Width * bitmap.Height * 4];
        CopyPixels(bitmap, pixels);
        return pixels;
    }

    private static void CopyPixels(SKBitmap bitmap, byte[] target)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Premul && bitmap.RowBytes == bitmap.Width * 4)
        {
            bitmap.GetPixelSpan().CopyTo(target);
            return;
        }

        using var copy = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Drawing onto a premultiplied RGBA canvas converts any decoded layout (BGRA, unpremultiplied).
        using (var canvas = new SKCanvas(copy))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        copy.GetPixelSpan().CopyTo(target);
    }
}
