using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;
using SkiaSharp;

namespace LoveStream.Engine.Net;

/// <summary>Fetches a picture (JPEG, PNG) over HTTP GET and decodes it off the frame loop.</summary>
public static class HttpPicture
{
    private static readonly HttpClient SharedClient = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>The picture at <paramref name="url"/> at one design unit per pixel, or null (logged by the caller) when it could not be fetched or read.</summary>
    public static async Task<Sprite?> FetchAsync(string url, HttpClient? client = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        try
        {
            var bytes = await (client ?? SharedClient).GetByteArrayAsync(url).ConfigureAwait(false);
            return Decode(bytes, url);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }

    /// <summary>Decodes encoded picture bytes into a sprite; null when they are not a picture.</summary>
    public static Sprite? Decode(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var decoded = SKBitmap.Decode(bytes);
        if (decoded == null)
        {
            return null;
        }

        using var converted = decoded.Copy(SKColorType.Rgba8888) ?? decoded;
        return Sprite.FromTexture(Rasteriser.ToTexture(converted), new Vector2(decoded.Width, decoded.Height), name);
    }
}
