using SkiaSharp;

namespace LoveStream.Engine.Text;

/// <summary>The glyphs of one face at one pixel size, rasterised on first use.</summary>
internal sealed class GlyphStrike : IDisposable
{
    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly GlyphAtlas atlas;
    private AtlasGlyph? missing;

    public GlyphStrike(GlyphAtlas atlas, FontFace face, int pixelSize)
    {
        this.atlas = atlas;
        Face = face;
        PixelSize = pixelSize;
        Font = new SKFont(face.Typeface, pixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = false,
            Embolden = face.Embolden,
        };
    }

    public FontFace Face { get; }

    public int PixelSize { get; }

    public SKFont Font { get; }

    /// <summary>The glyph for a code point; rasterises it (or the missing-glyph box) on first use.</summary>
    public AtlasGlyph Get(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var known))
        {
            return known;
        }

        var faceGlyph = Face.Lookup(codepoint);
        var glyph = faceGlyph.Missing ? missing ??= atlas.RasterizeMissing(PixelSize) : atlas.Rasterize(this, faceGlyph);
        glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <summary>Forgets every placed glyph after the atlas pages were emptied.</summary>
    public void Forget()
    {
        glyphs.Clear();
        missing = null;
    }

    /// <inheritdoc/>
    public void Dispose() => Font.Dispose();
}
