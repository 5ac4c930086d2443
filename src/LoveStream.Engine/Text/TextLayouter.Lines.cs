/*
 * Fills the measured and lineSpans fields that placement reads. Measure gives each character its
 * glyph and design-unit metrics and has to run first, since BreakLines and UnwrappedWidth both add
 * up the advances it stored. BreakLines is greedy: it fills a line until a character overflows,
 * then goes back to the last allowed break. Line widths count only up to the last non-space
 * character.
 */
namespace LoveStream.Engine.Text;

/// <summary>Measuring characters and breaking them into lines.</summary>
public sealed partial class TextLayouter
{
    // Rounding slack so a line that exactly fills the box does not wrap.
    private const float WidthTolerance = 0.001f;

    private void Measure(RichText text, TextLayoutSettings settings)
    {
        // The buffer only grows and may be longer than the text, so entries past text.Length can
        // be stale. Nothing is copied over because the loop rewrites the entries in use.
        if (measured.Length < text.Length)
        {
            measured = new MeasuredCharacter[Math.Max(text.Length, measured.Length * 2)];
        }

        var scale = settings.PixelScale > 0 && float.IsFinite(settings.PixelScale) ? settings.PixelScale : 1;
        var codepoints = text.Codepoints;
        var styleIndices = text.StyleIndices;
        var styles = text.Styles;
        var lastStyle = -1;
        FontFace? face = null;
        var size = 0f;
        var texelSize = 0f;
        GlyphStrike? strike = null;
        for (var i = 0; i < codepoints.Length; i++)
        {
            // lastStyle starts at -1, so the first character always picks a strike. A style that
            // differs only in colour or link keeps the current one.
            if (styleIndices[i] != lastStyle)
            {
                lastStyle = styleIndices[i];
                var style = styles[lastStyle];
                var styleFace = style.Bold ? settings.Font.Bold : settings.Font.Regular;
                var styleSize = style.Size > 0 ? style.Size : settings.FontSize;
                if (styleFace != face || styleSize != size || strike is null)
                {
                    face = styleFace;
                    size = styleSize;
                    strike = StrikeFor(face, size, scale, out texelSize);
                }
            }

            var codepoint = codepoints[i];
            AtlasGlyph glyph;
            float advance;
            switch (codepoint)
            {
                case '\n':
                    glyph = default;
                    advance = 0;
                    break;
                case '\t':
                    glyph = default;
                    advance = strike!.Get(' ').AdvanceEm * size * 4;
                    break;
                default:
                    glyph = strike!.Get(codepoint);
                    advance = glyph.AdvanceEm * size;
                    break;
            }

            measured[i] = new MeasuredCharacter(glyph, advance, face!.Ascent * size, face.Descent * size, face.LineGap * size, texelSize);
        }
    }

    // Glyphs are rasterised at whole pixel sizes and drawn one texel per screen pixel, so they stay
    // crisp at any window size; only past the size cap are they stretched.
    private GlyphStrike StrikeFor(FontFace face, float size, float scale, out float texelSize)
    {
        var wanted = (int)MathF.Round(size * scale);
        var pixelSize = Math.Clamp(wanted, 1, GlyphAtlas.MaxPixelSize);
        // Size 24 at scale 1.5 gives 36 pixels and a texel of 1 / 1.5. When clamping changed the
        // pixel size, the texel makes up for it: size 0.4 at scale 1 rounds to 0, is raised to 1,
        // and gets a texel of 0.4.
        texelSize = pixelSize == wanted ? 1 / scale : size / pixelSize;
        return Atlas.GetStrike(face, pixelSize);
    }

    private void BreakLines(ReadOnlySpan<int> codepoints, float wrapWidth)
    {
        lineSpans.Clear();
        var lineStart = 0;
        var x = 0f;
        var inkEnd = 0f;
        var breakAt = -1;
        var breakWidth = 0f;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var codepoint = codepoints[i];
            if (codepoint == '\n')
            {
                // The newline belongs to the line it ends, so a text ending in one leaves a final
                // empty span.
                lineSpans.Add(new LineSpan(lineStart, i + 1, inkEnd));
                lineStart = i + 1;
                x = inkEnd = 0;
                breakAt = -1;
                continue;
            }

            // Noted before the overflow test, so a line may break right before the character that
            // overflows.
            if (i > lineStart && LineBreakRules.CanBreakBetween(codepoints[i - 1], codepoint))
            {
                breakAt = i;
                breakWidth = inkEnd;
            }

            var advance = measured[i].Advance;
            if (LineBreakRules.IsSpace(codepoint))
            {
                x += advance;
                continue;
            }

            // The i > lineStart test puts at least one character on each wrapped line, even one
            // wider than the box, so the scan always advances.
            if (i > lineStart && x + advance > wrapWidth + WidthTolerance)
            {
                // Break at the last opportunity; a word longer than the box is cut where it overflows.
                var end = breakAt > lineStart ? breakAt : i;
                lineSpans.Add(new LineSpan(lineStart, end, breakAt > lineStart ? breakWidth : inkEnd));
                lineStart = end;
                x = inkEnd = 0;
                breakAt = -1;
                // The loop's i++ lands on end, so characters after the break are placed again on
                // the new line. For "ab cd" with advances of 10 and width 35, 'c' would reach 40:
                // the span is 0 to 3 with width 20, and scanning resumes at 3.
                i = end - 1;
                continue;
            }

            x += advance;
            inkEnd = x;
        }

        lineSpans.Add(new LineSpan(lineStart, codepoints.Length, inkEnd));
    }

    /// <summary>
    /// Follows the same trailing-space rule as BreakLines, with only newlines ending a line; empty
    /// text gives 0.
    /// </summary>
    private float UnwrappedWidth(ReadOnlySpan<int> codepoints)
    {
        var widest = 0f;
        var x = 0f;
        var inkEnd = 0f;
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (codepoints[i] == '\n')
            {
                widest = MathF.Max(widest, inkEnd);
                x = inkEnd = 0;
                continue;
            }

            x += measured[i].Advance;
            if (!LineBreakRules.IsSpace(codepoints[i]))
            {
                inkEnd = x;
            }
        }

        return MathF.Max(widest, inkEnd);
    }
}
