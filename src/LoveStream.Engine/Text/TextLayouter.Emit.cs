/*
 * Turns the measured characters and line spans left by Measure and BreakLines into positioned
 * output. Emit first stacks the lines with the first baseline at 0, which gives the total height,
 * then shifts each line into the box and has EmitLine write its characters, glyph quads and link
 * areas. The measured and lineSpans fields must belong to the text passed in, and result must hold
 * no lines on entry because they are read back by span index.
 */
namespace LoveStream.Engine.Text;

/// <summary>Placing lines in the box and writing glyph quads, characters and link areas.</summary>
public sealed partial class TextLayouter
{
    private void Emit(RichText text, TextLayoutSettings settings, TextLayoutResult result)
    {
        var defaultFace = settings.Font.Regular;
        var spans = lineSpans.Span;
        var baseline = 0f;
        var previousDescent = 0f;
        var previousGap = 0f;
        var firstAscent = 0f;
        var widest = 0f;
        for (var line = 0; line < spans.Length; line++)
        {
            var span = spans[line];
            float ascent = 0, descent = 0, gap = 0;
            // Only the last span can be empty, when the text is empty or ends in a newline. It has
            // no characters to take metrics from, so the regular face at the default size gives
            // its height.
            if (span.Start == span.End)
            {
                ascent = defaultFace.Ascent * settings.FontSize;
                descent = defaultFace.Descent * settings.FontSize;
                gap = defaultFace.LineGap * settings.FontSize;
            }

            for (var i = span.Start; i < span.End; i++)
            {
                ascent = MathF.Max(ascent, measured[i].Ascent);
                descent = MathF.Max(descent, measured[i].Descent);
                gap = MathF.Max(gap, measured[i].LineGap);
            }

            if (line == 0)
            {
                firstAscent = ascent;
            }
            else
            {
                // y points up, so later baselines go negative. With ascent 20, descent 5, gap 2
                // and spacing 1, the second baseline is -27.
                baseline -= (previousDescent + previousGap + ascent) * settings.LineSpacing;
            }

            result.AddLine(new TextLine(span.Start, span.End - span.Start, 0, baseline, span.Width, ascent, descent));
            previousDescent = descent;
            previousGap = gap;
            widest = MathF.Max(widest, span.Width);
        }

        // The gap after the last line is left out: 20 + 27 + 5 = 52 for those two lines.
        var height = firstAscent - baseline + previousDescent;
        result.Width = widest;
        result.Height = height;
        // top is the upper edge of the block, measured from the box centre. For a height of 52 in
        // a box of 100 it is 50, 26 or 2.
        var top = settings.VerticalAlignment switch
        {
            VerticalAlignment.Top => settings.BoxHeight / 2,
            VerticalAlignment.Middle => height / 2,
            _ => height - settings.BoxHeight / 2,
        };
        var firstBaseline = top - firstAscent;
        for (var line = 0; line < spans.Length; line++)
        {
            var placed = result.Lines[line];
            // placed.Width leaves out trailing spaces, so on right-aligned lines they hang past
            // the box edge.
            var left = settings.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => -settings.BoxWidth / 2,
                HorizontalAlignment.Center => -placed.Width / 2,
                _ => settings.BoxWidth / 2 - placed.Width,
            };
            placed = placed with { Left = left, Baseline = firstBaseline + placed.Baseline };
            result.SetLine(line, placed);
            EmitLine(text, settings, result, line, placed);
        }
    }

    private void EmitLine(RichText text, TextLayoutSettings settings, TextLayoutResult result, int line, in TextLine placed)
    {
        var codepoints = text.Codepoints;
        var sources = text.SourceIndices;
        var styleIndices = text.StyleIndices;
        var styles = text.Styles;
        var x = placed.Left;
        var openLink = -1;
        for (var i = placed.FirstCharacter; i < placed.FirstCharacter + placed.CharacterCount; i++)
        {
            ref readonly var character = ref measured[i];
            var style = styles[styleIndices[i]];
            result.AddCharacter(new TextCharacter(sources[i], codepoints[i], line, x, character.Advance));
            var glyph = character.Glyph;
            if (glyph.Page is not null)
            {
                var texel = character.TexelSize;
                var width = glyph.Source.Width * texel;
                var height = glyph.Source.Height * texel;
                // BearingY reaches from the baseline up to the glyph's top row, so subtracting the
                // height gives the lower edge: 12 - 15 puts it 3 below the baseline.
                var destination = new TextRect(x + glyph.BearingX * texel, placed.Baseline + glyph.BearingY * texel - height, width, height);
                result.AddGlyph(new GlyphQuad(glyph.Page, glyph.Source, destination,
                    style.HasColor ? style.Color : settings.Color, sources[i], codepoints[i]));
            }

            if (style.Link >= 0 && codepoints[i] != '\n')
            {
                // The open area grows to the end of this character. openLink starts at -1 on each
                // line, so a wrapped link gets a new area there.
                if (style.Link == openLink)
                {
                    ref var last = ref result.LastLink;
                    last = last with { Rect = last.Rect with { Width = x + character.Advance - last.Rect.Left } };
                }
                else
                {
                    result.AddLink(new TextLinkRect(text.LinkName(style.Link),
                        new TextRect(x, placed.Baseline - placed.Descent, character.Advance, placed.Ascent + placed.Descent)));
                    openLink = style.Link;
                }
            }
            else
            {
                openLink = -1;
            }

            x += character.Advance;
        }
    }
}
