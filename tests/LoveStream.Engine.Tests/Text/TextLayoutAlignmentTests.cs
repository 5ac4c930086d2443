/*
 * Checks where lines, the block of lines and glyph quads land in a 300 by 200 box, whose edges lie
 * at x = -150 and 150 and y = -100 and 100. Horizontal tests read a line's Left and its
 * characters' X; vertical ones rebuild the block's top and bottom from baselines, ascent and
 * descent. The private Settings method supplies the box, and each test overrides just the
 * alignment it needs.
 */
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>Lines and the block are placed in the box, relative to its centre with y up.</summary>
public sealed class TextLayoutAlignmentTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    private const float BoxWidth = 300;
    private const float BoxHeight = 200;

    /// <summary>
    /// The lines are 96 and 48 wide. Centred they start at minus half their width, -48 and -24;
    /// right-aligned they start at 150 - 96 = 54 and 150 - 48 = 102.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, -150f, -150f)]
    [InlineData(HorizontalAlignment.Center, -48f, -24f)]
    [InlineData(HorizontalAlignment.Right, 54f, 102f)]
    public void EachLineIsPlacedByItsOwnWidth(HorizontalAlignment alignment, float firstLeft, float secondLeft)
    {
        // Ideographs are one em wide: 4 and 2 of them at size 24.
        var result = fixture.Layouter.Layout("一二三四\n五六", Settings() with { HorizontalAlignment = alignment });
        Assert.Equal(firstLeft, result.Lines[0].Left, 0.01f);
        Assert.Equal(secondLeft, result.Lines[1].Left, 0.01f);
        Assert.Equal(firstLeft, result.Characters[0].X, 0.01f);
        // The newline takes index 4, so index 6 is the second ideograph of the second line, one em
        // to the right of its start.
        Assert.Equal(secondLeft + 24, result.Characters[6].X, 0.01f);
    }

    [Theory]
    [InlineData(VerticalAlignment.Top)]
    [InlineData(VerticalAlignment.Middle)]
    [InlineData(VerticalAlignment.Bottom)]
    public void TheBlockOfLinesIsPlacedInTheBoxHeight(VerticalAlignment alignment)
    {
        var result = fixture.Layouter.Layout("一\n二", Settings() with { VerticalAlignment = alignment });
        // With y up, ascent is added to a baseline and descent is subtracted from it.
        var top = result.Lines[0].Baseline + result.Lines[0].Ascent;
        var bottom = result.Lines[1].Baseline - result.Lines[1].Descent;
        Assert.Equal(result.Height, top - bottom, 0.01f);
        // Top hangs the block from y = 100, Middle puts half its height on either side of zero,
        // and the remaining case, Bottom, stands it on y = -100.
        var (expectedTop, expectedBottom) = alignment switch
        {
            VerticalAlignment.Top => (BoxHeight / 2, BoxHeight / 2 - result.Height),
            VerticalAlignment.Middle => (result.Height / 2, -result.Height / 2),
            _ => (-BoxHeight / 2 + result.Height, -BoxHeight / 2),
        };
        Assert.Equal(expectedTop, top, 0.01f);
        Assert.Equal(expectedBottom, bottom, 0.01f);
    }

    [Fact]
    public void GlyphsSitOnTheBaselineInsideTheirAdvance()
    {
        // Centring a 24 wide character makes its advance run from -12 to 12. The ranges below
        // allow 1.5 beyond that for padding, and require the stroke to reach at least 6 to each
        // side.
        var result = fixture.Layouter.Layout("一", Settings() with { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle });
        var quad = Assert.Single(result.Glyphs.ToArray()).Destination;
        var line = result.Lines[0];
        // "一" is a horizontal stroke across the em box; bitmaps carry one clear texel of padding.
        Assert.InRange(quad.Left, -13.5f, -6);
        Assert.InRange(quad.Right, 6, 13.5f);
        Assert.InRange(quad.Bottom, line.Baseline, line.Baseline + line.Ascent);
        Assert.InRange(quad.Top, line.Baseline, line.Baseline + line.Ascent);
    }

    [Fact]
    public void TrailingSpacesDoNotPushRightAlignedTextLeft()
    {
        // Right alignment exposes any counted trailing space, because a wider line would start
        // further left. Both lines must start at 150 - 48 = 102.
        var plain = fixture.Layouter.Layout("一二", Settings() with { HorizontalAlignment = HorizontalAlignment.Right });
        var spaced = fixture.Layouter.Layout("一二   ", Settings() with { HorizontalAlignment = HorizontalAlignment.Right });
        Assert.Equal(plain.Lines[0].Left, spaced.Lines[0].Left, 0.01f);
        Assert.Equal(plain.Width, spaced.Width, 0.01f);
    }

    private TextLayoutSettings Settings() => fixture.Settings(BoxWidth, BoxHeight);
}
