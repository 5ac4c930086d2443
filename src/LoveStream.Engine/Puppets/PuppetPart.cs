using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Puppets;

/// <summary>
/// A puppet part's picture with its transparent margins cut away: most parts are drawn on the whole
/// frame of the figure, so trimming keeps a streamer's dozen parts from holding a dozen full frames.
/// </summary>
public sealed class PuppetPart(Sprite sprite, Vector2 frameSize, RectF trim)
{
    /// <summary>The trimmed picture.</summary>
    public Sprite Sprite { get; private set; } = sprite;

    /// <summary>The untrimmed picture's size in design units.</summary>
    public Vector2 FrameSize { get; } = frameSize;

    /// <summary>Where the trimmed picture lies in the frame: design units from its top-left corner, y down.</summary>
    public RectF Trim { get; private set; } = trim;

    /// <summary>Takes the picture of the same part drawn at another scale.</summary>
    internal void Replace(PuppetPart fresh)
    {
        Sprite = fresh.Sprite;
        Trim = fresh.Trim;
    }

    /// <summary>Rasterises an art file at <paramref name="scale"/> pixels per unit and trims it.</summary>
    public static PuppetPart Read(string path, string name, float scale)
    {
        var full = Assets.Rasteriser.LoadSprite(path, name, scale);
        return TrimSprite(full, name);
    }

    /// <summary>Cuts a sprite's fully transparent margins, keeping one clear pixel around for smooth edges.</summary>
    public static PuppetPart TrimSprite(Sprite full, string name)
    {
        var t = full.Texture;
        int minX = t.Width, minY = t.Height, maxX = -1, maxY = -1;
        var px = t.Pixels;
        for (var y = 0; y < t.Height; y++)
        {
            var row = y * t.Width * 4;
            for (var x = 0; x < t.Width; x++)
            {
                if (px[row + (x * 4) + 3] != 0)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        var unitsPerPixelX = full.NativeSize.X / t.Width;
        var unitsPerPixelY = full.NativeSize.Y / t.Height;
        if (maxX < 0)
        {
            var empty = new Texture(1, 1);
            return new PuppetPart(Sprite.FromTexture(empty, new Vector2(unitsPerPixelX, unitsPerPixelY), name), full.NativeSize, new RectF(0, 0, unitsPerPixelX, unitsPerPixelY));
        }

        minX = Math.Max(0, minX - 1);
        minY = Math.Max(0, minY - 1);
        maxX = Math.Min(t.Width - 1, maxX + 1);
        maxY = Math.Min(t.Height - 1, maxY + 1);
        var w = maxX - minX + 1;
        var h = maxY - minY + 1;
        var (x0, y0, fullWidth) = (minX, minY, t.Width);
        byte[] Cut(byte[] source)
        {
            var cutPixels = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
            {
                Array.Copy(source, (((y0 + y) * fullWidth) + x0) * 4, cutPixels, y * w * 4, w * 4);
            }

            return cutPixels;
        }

        // The untrimmed picture is never drawn: its pixels go now and come back only to cut the part again.
        Texture cut;
        if (t.CanReleasePixels)
        {
            cut = new Texture(w, h, Cut(px), () =>
            {
                var again = Cut(t.Pixels);
                t.ReleasePixels();
                return again;
            });
        }
        else
        {
            cut = new Texture(w, h);
            Cut(px).CopyTo(cut.Pixels, 0);
        }

        t.ReleasePixels();
        cut.MarkDirty();
        var size = new Vector2(w * unitsPerPixelX, h * unitsPerPixelY);
        var trim = new RectF(minX * unitsPerPixelX, minY * unitsPerPixelY, size.X, size.Y);
        return new PuppetPart(Sprite.FromTexture(cut, size, name), full.NativeSize, trim);
    }
}
