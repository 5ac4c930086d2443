namespace LoveStream.Engine.Rendering;

/// <summary>How a texture stores its pixels.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue, alpha, premultiplied.</summary>
    Rgba8,

    /// <summary>One byte a pixel: coverage, drawn as white of that alpha (glyph pages).</summary>
    Alpha8,
}
