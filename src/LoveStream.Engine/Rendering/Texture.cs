namespace LoveStream.Engine.Rendering;

/// <summary>
/// A CPU-side bitmap, RGBA8 premultiplied or alpha only (<see cref="TextureFormat"/>). Made on any thread; renderers copy it (the window
/// renderer to the GPU, the software renderer into an image) the first time it is drawn, and again
/// whenever <see cref="Version"/> changes. A texture made with a way to draw its pixels again lets a
/// renderer drop the CPU copy once it holds its own; reading <see cref="Pixels"/> draws them again.
/// </summary>
public sealed class Texture
{
    // Every texture that can draw itself again, so the copies nobody has drawn yet (the art of a
    // panel still hidden) can be dropped together.
    private static readonly List<WeakReference<Texture>> Redrawable = [];
    private readonly Func<byte[]>? redraw;
    private readonly object gate = new();
    private byte[]? pixels;
    private bool redrawing;
    private bool redrawFailed;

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
        : this(width, height, redraw, format, null)
    {
    }

    /// <summary>
    /// A texture over pixels already drawn (taken as they are, not copied), which
    /// <paramref name="redraw"/> can produce again.
    /// </summary>
    public Texture(int width, int height, byte[] pixels, Func<byte[]> redraw)
        : this(width, height, redraw, TextureFormat.Rgba8, pixels)
    {
        if (pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException("the pixels do not fit the size", nameof(pixels));
        }
    }

    private Texture(int width, int height, Func<byte[]>? redraw, TextureFormat format, byte[]? drawn)
    {
        Width = width;
        Height = height;
        Format = format;
        this.redraw = redraw;
        pixels = drawn ?? new byte[width * height * BytesPerPixel];
        if (redraw != null)
        {
            lock (Redrawable)
            {
                Redrawable.Add(new WeakReference<Texture>(this));
            }
        }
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

    /// <summary>
    /// True when the pixels are held. Otherwise starts drawing them again on a loader thread (once)
    /// and returns false, so a renderer can skip the texture for a frame or two instead of waiting.
    /// </summary>
    public bool RequestPixels()
    {
        lock (gate)
        {
            if (pixels != null || redraw == null)
            {
                return true;
            }

            if (redrawing || redrawFailed)
            {
                return false;
            }

            redrawing = true;
        }

        Assets.AssetWorkers.Run(() =>
        {
            byte[]? fresh = null;
            try
            {
                fresh = Redraw();
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or InvalidOperationException or UnauthorizedAccessException)
            {
                // Once: a picture whose file went away stays undrawn rather than asking every frame.
                Diagnostics.Log.Error("a texture could not be drawn again:", ex);
            }

            lock (gate)
            {
                pixels ??= fresh;
                redrawing = false;
                redrawFailed = fresh == null;
            }
        });
        return false;
    }

    /// <summary>
    /// Drops the CPU copy of every texture that can draw itself again. Renderers have already
    /// released the ones they copied; what this frees is art nobody has drawn yet, drawn again on
    /// demand. Returns the bytes let go.
    /// </summary>
    public static long ReleaseAllRedrawable()
    {
        long freed = 0;
        lock (Redrawable)
        {
            Redrawable.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (var weak in Redrawable)
            {
                if (weak.TryGetTarget(out var texture))
                {
                    freed += texture.ReleaseHeld();
                }
            }
        }

        return freed;
    }

    private long ReleaseHeld()
    {
        lock (gate)
        {
            var held = pixels?.LongLength ?? 0;
            pixels = null;
            return held;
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
