using System.Numerics;

namespace LoveStream.Engine.Rendering;

/// <summary>A picture to draw: a region of a texture plus its native size in design units.</summary>
public sealed class Sprite(Texture texture, RectF sourcePixels, Vector2 nativeSize, string name = "")
{
    /// <summary>The texture holding the pixels.</summary>
    public Texture Texture { get; private set; } = texture;

    /// <summary>The region of the texture, in pixels from its top-left corner.</summary>
    public RectF SourcePixels { get; private set; } = sourcePixels;

    /// <summary>Size in design units when drawn at native size.</summary>
    public Vector2 NativeSize { get; } = nativeSize;

    /// <summary>The asset address or a description, for logs and tests.</summary>
    public string Name { get; } = name;

    /// <summary>Swaps in pixels drawn at another scale; the native size stays the same.</summary>
    internal void Replace(Texture texture, RectF sourcePixels)
    {
        Texture = texture;
        SourcePixels = sourcePixels;
    }

    /// <summary>A sprite covering a whole texture, drawn at the given design size.</summary>
    public static Sprite FromTexture(Texture texture, Vector2 nativeSize, string name = "") =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), nativeSize, name);
}
