namespace LoveStream.Engine.Text;

/// <summary>
/// A finished layout: glyph quads to draw, lines, characters and link areas, all in design units
/// relative to the text box's centre with y up. Reusable: pass the same instance to
/// <see cref="TextLayouter.Layout(string, TextLayoutSettings, TextLayoutResult)"/> to refill it
/// without allocating.
/// </summary>
public sealed class TextLayoutResult
{
    private ValueBuffer<GlyphQuad> glyphs = new();
    private ValueBuffer<TextCharacter> characters = new();
    private ValueBuffer<TextLine> lines = new();
    private ValueBuffer<TextLinkRect> links = new();

    /// <summary>The glyphs to draw, in reading order.</summary>
    public ReadOnlySpan<GlyphQuad> Glyphs => glyphs.Span;

    /// <summary>Every shown character (spaces and line breaks too), in reading order.</summary>
    public ReadOnlySpan<TextCharacter> Characters => characters.Span;

    /// <summary>The lines, top to bottom.</summary>
    public ReadOnlySpan<TextLine> Lines => lines.Span;

    /// <summary>The link areas, one per link per line it touches.</summary>
    public ReadOnlySpan<TextLinkRect> Links => links.Span;

    /// <summary>Number of lines.</summary>
    public int LineCount => lines.Count;

    /// <summary>Width of the widest laid-out line, in design units.</summary>
    public float Width { get; internal set; }

    /// <summary>Height of all lines together, in design units.</summary>
    public float Height { get; internal set; }

    /// <summary>Width of the widest line when nothing wraps (what a bubble sized to its text needs).</summary>
    public float PreferredWidth { get; internal set; }

    /// <summary>The atlas generation the quads belong to; lay out again when the atlas moved on.</summary>
    public int AtlasGeneration { get; internal set; }

    /// <summary>The name of the link under a point (design units from the box centre), or null.</summary>
    public string? LinkAt(float x, float y)
    {
        foreach (var link in Links)
        {
            if (link.Rect.Contains(x, y))
            {
                return link.Name;
            }
        }

        return null;
    }

    internal void Clear()
    {
        glyphs.Clear();
        characters.Clear();
        lines.Clear();
        links.Clear();
        Width = Height = PreferredWidth = 0;
    }

    internal void AddGlyph(in GlyphQuad quad) => glyphs.Add(quad);

    internal void AddCharacter(in TextCharacter character) => characters.Add(character);

    internal void AddLine(in TextLine line) => lines.Add(line);

    internal void SetLine(int index, in TextLine line) => lines[index] = line;

    internal ref TextLinkRect LastLink => ref links[links.Count - 1];

    internal int LinkCount => links.Count;

    internal void AddLink(in TextLinkRect link) => links.Add(link);
}
