namespace LoveStream.Engine.Rendering;

/// <summary>
/// A CPU-side bitmap, RGBA8 premultiplied or alpha only (<see cref="TextureFormat"/>). Made on any thread; renderers copy it (the window
/// renderer to the GPU, the software renderer into an image) the first time it is drawn, and again
/// whenever <see cref="Version"/> changes. A texture made with a way to draw its pixels again lets a
/// renderer drop the CPU copy once it holds its own; reading <see cref="Pixels"/> draws them again.
/// </summary>
public sealed class Texture
{
    private readonly Func<byte[]>? redraw;
    private readonly object gate = new();
    private byte[]? pixels;

    /// <summary>A texture of transparent pixels, kept for as long as the texture lives.</summary>
    public Texture(int width, int height)
        : this(width, height, null)
    {
    }

    /// <summary>A texture of the given format whose pixels are kept for as long as it lives.</summary>
    public Texture(int width, int height, TextureFormat format)
        : this(width, height, null, format)
    {
    }

    /// <summary>
    /// A texture whose pixels <paramref name="redraw"/> can produce again (the same size, the same
    /// content), so a renderer may release them after taking its own copy.
    /// </summary>
    public Texture(int width, int height, Func<byte[]>? redraw, TextureFormat format = TextureFormat.Rgba8)
    {
        Width = width;
        Height = height;
        Format = format;
        this.redraw = redraw;
        pixels = new byte[width * height * BytesPerPixel];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>How a pixel is stored.</summary>
    public TextureFormat Format { get; }

    /// <summary>Bytes per pixel: 4 for RGBA, 1 for alpha only.</summary>
    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    /// <summary>
    /// Pixels, row by row: four bytes each (R, G, B, A premultiplied), or one coverage byte each for
    /// alpha-only textures (drawn as premultiplied white); drawn again when released.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            lock (gate)
            {
                return pixels ??= Redraw();
            }
        }
    }

    /// <summary>True while the CPU copy is held.</summary>
    public bool HasPixels
    {
        get
        {
            lock (gate)
            {
                return pixels != null;
            }
        }
    }

    /// <summary>True when the pixels can be dropped and drawn again on demand.</summary>
    public bool CanReleasePixels => redraw != null;

    /// <summary>Bumped after the pixels change, so renderers re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixels as changed.</summary>
    public void MarkDirty() => Version++;

    /// <summary>Drops the CPU copy when it can be drawn again; renderers call it once they hold their own copy.</summary>
    public void ReleasePixels()
    {
        if (redraw == null)
        {
            return;
        }

        lock (gate)
        {
            pixels = null;
        }
    }

    private byte[] Redraw()
    {
        var fresh = redraw!();
        if (fresh.Length != Width * Height * BytesPerPixel)
        {
            throw new InvalidOperationException("a texture was drawn again at another size");
        }

        return fresh;
    }
}
