using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using SkiaSharp;

namespace LoveStream.Engine.Story.Player;

/// <summary>Save thumbnails: the stage drawn small, without the interface on top.</summary>
public sealed partial class StoryPlayer
{
    /// <summary>Thumbnail width in pixels (the canvas' proportions).</summary>
    public const int ThumbnailWidth = 180;

    /// <summary>Thumbnail height in pixels.</summary>
    public const int ThumbnailHeight = 320;

    private static Task? thumbnailWarmUp;
    private SkiaRenderer? thumbnailRenderer;
    private DrawList? thumbnailList;

    /// <summary>
    /// Draws and encodes one tiny thumbnail off the frame loop, once per process, so the first real
    /// save does not pay for starting the software renderer and the PNG encoder.
    /// </summary>
    internal static Task WarmThumbnails() => thumbnailWarmUp ??= Task.Run(() =>
    {
        try
        {
            using var renderer = new SkiaRenderer();
            var list = new DrawList();
            var texture = new Texture(2, 2);
            list.AddQuad(texture, new RectF(0, 0, 2, 2), new(-10, -10), new(10, -10), new(10, 10), new(-10, 10), Color4.White);
            using var bitmap = renderer.RenderToBitmap(list, ThumbnailWidth, ThumbnailHeight);
            EncodeThumbnail(bitmap);
        }
        catch (Exception e)
        {
            Log.Error("thumbnail warm-up failed", e);
        }
    });

    /// <summary>The PNG thumbnail for a save now: the host's capture when it gave one, else the stage drawn in software.</summary>
    public byte[]? CaptureThumbnail()
    {
        if (ThumbnailCapture != null)
        {
            return ThumbnailCapture();
        }

        if (World == null)
        {
            return null;
        }

        try
        {
            thumbnailRenderer ??= new SkiaRenderer { KeepsLastRenderOnly = true, ImageScale = 0.5f };
            thumbnailList ??= new DrawList();
            var covered = PrepareThumbnailCover();
            var hidden = new[] { ui, notice?.Node, slotScreen?.Node.Parent, endCard, covered ? null : chapterCard };
            var alphas = hidden.Select(n => n?.Alpha ?? 1).ToArray();
            foreach (var node in hidden)
            {
                node?.Alpha = 0;
            }

            World.BuildDrawList(thumbnailList);
            if (covered)
            {
                EndThumbnailCover();
            }

            for (var i = 0; i < hidden.Length; i++)
            {
                hidden[i]?.Alpha = alphas[i];
            }

            using var bitmap = thumbnailRenderer.RenderToBitmap(thumbnailList, ThumbnailWidth, ThumbnailHeight);
            return EncodeThumbnail(bitmap);
        }
        catch (Exception e)
        {
            Log.Error("thumbnail capture failed", e);
            return null;
        }
    }

    // A light deflate level: a thumbnail is small and written while the player waits, so speed
    // matters more than the last few kilobytes.
    private static byte[] EncodeThumbnail(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
        return data?.ToArray() ?? [];
    }

    /// <summary>A sprite from thumbnail PNG bytes, or null when they are empty or unreadable.</summary>
    internal static Sprite? ThumbnailSprite(byte[] png)
    {
        if (png.Length == 0)
        {
            return null;
        }

        using var decoded = SKBitmap.Decode(png);
        if (decoded == null)
        {
            return null;
        }

        using var converted = decoded.ColorType == SKColorType.Rgba8888 ? null : decoded.Copy(SKColorType.Rgba8888);
        var texture = Assets.Rasteriser.ToTexture(converted ?? decoded);
        return Sprite.FromTexture(texture, new System.Numerics.Vector2(decoded.Width, decoded.Height), "thumbnail");
    }
}
