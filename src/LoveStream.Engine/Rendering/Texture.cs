namespace LoveStream.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA8 (premultiplied) bitmap. Made on any thread; the window renderer uploads it on
/// the window thread the first time it is drawn, and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture(int width, int height)
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; } = height;

    /// <summary>Pixels, row by row, four bytes each (R, G, B, A premultiplied).</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Bumped after the pixels change, so renderers re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Renderer-owned handle (a GPU texture); never touched by game code.</summary>
    public object? RendererHandle { get; set; }

    /// <summary>Marks the pixels as changed.</summary>
    public void MarkDirty() => Version++;
}
