namespace LoveStream.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA8 (premultiplied) bitmap. Made on any thread; renderers copy it (the window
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

    /// <summary>
    /// A texture whose pixels <paramref name="redraw"/> can produce again (the same size, the same
    /// content), so a renderer may release them after taking its own copy.
    /// </summary>
    public Texture(int width, int height, Func<byte[]>? redraw)
    {
        Width = width;
        Height = height;
        this.redraw = redraw;
        pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels, row by row, four bytes each (R, G, B, A premultiplied); drawn again when released.</summary>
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
        if (fresh.Length != Width * Height * 4)
        {
            throw new InvalidOperationException("a texture was drawn again at another size");
        }

        return fresh;
    }
}
