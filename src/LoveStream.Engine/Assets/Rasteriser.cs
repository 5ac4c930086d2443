using System.Numerics;
using LoveStream.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace LoveStream.Engine.Assets;

/// <summary>Turns art files into textures: SVG drawn at the requested scale, bitmaps decoded.</summary>
public static class Rasteriser
{
    /// <summary>Reads an art file into a sprite whose native size is in design units.</summary>
    public static Sprite LoadSprite(string path, string name, float scale)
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

            return Sprite.FromTexture(ToTexture(bitmap), new Vector2(bounds.Width, bounds.Height), name);
        }

        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException("unreadable image " + path);
        using var converted = decoded.Copy(SKColorType.Rgba8888) ?? decoded;
        return Sprite.FromTexture(ToTexture(converted), new Vector2(decoded.Width, decoded.Height), name);
    }

    /// <summary>Copies a premultiplied RGBA bitmap into a texture.</summary>
    public static Texture ToTexture(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        var span = bitmap.GetPixelSpan();
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.RowBytes == bitmap.Width * 4)
        {
            span.CopyTo(texture.Pixels);
        }
        else
        {
            using var copy = bitmap.Copy(SKColorType.Rgba8888);
            copy.GetPixelSpan().CopyTo(texture.Pixels);
        }

        texture.MarkDirty();
        return texture;
    }
}
