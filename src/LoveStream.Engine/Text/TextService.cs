namespace LoveStream.Engine.Text;

/// <summary>The fonts and the shared glyph atlas every label of a world lays out with.</summary>
public sealed class TextService : IDisposable
{
    /// <summary>Loads the bundled font family from a content folder's fonts/ subfolder.</summary>
    public TextService(string contentRoot)
        : this(FontFamily.Load(Path.Combine(contentRoot, "fonts")))
    {
    }

    /// <summary>Uses the given font family, and the given atlas or a default one.</summary>
    public TextService(FontFamily font, GlyphAtlas? atlas = null)
    {
        Font = font;
        Atlas = atlas ?? new GlyphAtlas();
        Layouter = new TextLayouter(Atlas);
    }

    /// <summary>The font family.</summary>
    public FontFamily Font { get; }

    /// <summary>The glyph atlas (its pages are textures the renderers upload).</summary>
    public GlyphAtlas Atlas { get; }

    /// <summary>Lays out text against the atlas.</summary>
    public TextLayouter Layouter { get; }

    /// <inheritdoc />
    public void Dispose()
    {
        Atlas.Dispose();
        Font.Dispose();
    }
}
