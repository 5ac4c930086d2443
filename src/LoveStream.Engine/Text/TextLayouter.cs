namespace LoveStream.Engine.Text;

/// <summary>
/// Lays out rich text into glyph quads. The result depends only on the text and the settings
/// (plus which atlas generation holds the glyphs), so callers cache it and lay out again only when
/// either changes. Parsed markup and glyph metrics are cached here; once warm, a layout into a
/// reused <see cref="TextLayoutResult"/> allocates nothing. Use from the frame loop only.
/// </summary>
public sealed partial class TextLayouter(GlyphAtlas atlas)
{
    // Distinct texts remembered before the parse cache starts over (chat lines keep arriving).
    private const int MaxCachedTexts = 4096;

    private readonly Dictionary<string, RichText> richTexts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RichText> plainTexts = new(StringComparer.Ordinal);
    private MeasuredCharacter[] measured = new MeasuredCharacter[64];
    private ValueBuffer<LineSpan> lineSpans = new();

    /// <summary>The atlas glyphs are rasterised into.</summary>
    public GlyphAtlas Atlas { get; } = atlas;

    /// <summary>Lays out text into a new result.</summary>
    public TextLayoutResult Layout(string text, TextLayoutSettings settings)
    {
        var result = new TextLayoutResult();
        Layout(text, settings, result);
        return result;
    }

    /// <summary>Lays out text (markup unless <see cref="TextLayoutSettings.RichText"/> is off) into a reused result.</summary>
    public void Layout(string text, TextLayoutSettings settings, TextLayoutResult result)
        => Layout(Resolve(text, settings.RichText), settings, result);

    /// <summary>Lays out already parsed text into a reused result.</summary>
    public void Layout(RichText text, TextLayoutSettings settings, TextLayoutResult result)
    {
        var generation = Atlas.Generation;
        LayoutOnce(text, settings, result);
        if (Atlas.Generation != generation)
        {
            // The atlas started over part-way, so the first quads point at emptied pages.
            LayoutOnce(text, settings, result);
        }

        result.AtlasGeneration = Atlas.Generation;
    }

    /// <summary>Whether a result's quads still point at live atlas glyphs.</summary>
    public bool IsCurrent(TextLayoutResult result) => result.AtlasGeneration == Atlas.Generation;

    /// <summary>The parsed form of a text, from the cache when seen before.</summary>
    public RichText Resolve(string text, bool richText)
    {
        var cache = richText ? richTexts : plainTexts;
        if (!cache.TryGetValue(text, out var parsed))
        {
            if (cache.Count >= MaxCachedTexts)
            {
                cache.Clear();
            }

            parsed = richText ? RichText.Parse(text) : RichText.Plain(text);
            cache[text] = parsed;
        }

        return parsed;
    }

    private void LayoutOnce(RichText text, TextLayoutSettings settings, TextLayoutResult result)
    {
        result.Clear();
        if (text.Length == 0 || !(settings.FontSize > 0))
        {
            return;
        }

        Measure(text, settings);
        var wrapWidth = settings.Wrap && settings.BoxWidth > 0 ? settings.BoxWidth : float.PositiveInfinity;
        BreakLines(text.Codepoints, wrapWidth);
        result.PreferredWidth = UnwrappedWidth(text.Codepoints);
        Emit(text, settings, result);
    }

    private readonly record struct LineSpan(int Start, int End, float Width);
}
