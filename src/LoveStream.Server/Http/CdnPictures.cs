using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace LoveStream.Server.Http;

/// <summary>
/// The content-delivery pictures: the share picture and the album photos, from the game's own art
/// folder. A JPEG file is served as it is; a picture kept as SVG is drawn to JPEG once and kept.
/// Only these names resolve, so no request can reach another file.
/// </summary>
internal sealed partial class CdnPictures(string artDirectory)
{
    private const int JpegQuality = 88;
    private readonly ConcurrentDictionary<string, Lazy<CdnFile?>> cache = new(StringComparer.Ordinal);

    /// <summary>The art file (without extension) behind a content-delivery name, or null for any other name.</summary>
    public static string? ArtPath(string name)
    {
        if (name == "shareImage.jpg")
        {
            return Path.Combine("Backgrounds", "NewHall", "Share", "shareImage");
        }

        var photo = PhotoName().Match(name);
        return photo.Success ? Path.Combine("Backgrounds", "NewHall", "Album", "photos", photo.Groups[1].Value) : null;
    }

    /// <summary>The picture for a content-delivery name, or null when there is none.</summary>
    public CdnFile? Find(string name)
    {
        var art = ArtPath(name);
        return art == null ? null : cache.GetOrAdd(art, key => new Lazy<CdnFile?>(() => Load(key))).Value;
    }

    private CdnFile? Load(string art)
    {
        var jpeg = Path.Combine(artDirectory, art + ".jpg");
        var svg = Path.Combine(artDirectory, art + ".svg");
        byte[]? bytes = null;
        DateTimeOffset modified;
        if (File.Exists(jpeg))
        {
            bytes = File.ReadAllBytes(jpeg);
            modified = File.GetLastWriteTimeUtc(jpeg);
        }
        else if (File.Exists(svg))
        {
            bytes = Draw(svg);
            modified = File.GetLastWriteTimeUtc(svg);
        }
        else
        {
            return null;
        }

        if (bytes == null)
        {
            return null;
        }

        var tag = "\"" + Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16) + "\"";
        return new CdnFile(bytes, tag, new DateTimeOffset(modified.UtcDateTime.Ticks - (modified.UtcDateTime.Ticks % TimeSpan.TicksPerSecond), TimeSpan.Zero));
    }

    private static byte[]? Draw(string path)
    {
        using var svg = new SKSvg();
        using var stream = File.OpenRead(path);
        if (svg.Load(stream) is not { } picture)
        {
            return null;
        }

        var bounds = picture.CullRect;
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // JPEG has no transparency: what is clear in the art sits on white.
            canvas.Clear(SKColors.White);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return data?.ToArray();
    }

    // Photos are numbered from 0, as the album counts them (the viewer shares photos/0.jpg for the first).
    [GeneratedRegex("^photos/(0|[1-9][0-9]?)\\.jpg$", RegexOptions.CultureInvariant)]
    private static partial Regex PhotoName();
}

/// <summary>One picture as served: its bytes, its entity tag and when its art last changed.</summary>
internal sealed record CdnFile(byte[] Bytes, string ETag, DateTimeOffset LastModified);
