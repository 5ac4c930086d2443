/*
 * Lays out or parses small marked-up strings and compares the colours, advances, line metrics and
 * source indices with hand-written values or the font's own metrics. Layout tests go through the
 * layouter that the class fixture shares, with settings derived from the fixture's size 24 and
 * white text. The malformed-tag cases stop at RichText.Parse, since the plain text already shows
 * whether a tag was consumed.
 */
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>Tags change colour, weight and size of the right glyphs; anything unknown stays visible.</summary>
public sealed class RichTextLayoutTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    private static readonly TextColor Pink = new(0xFF, 0x98, 0xDE);
    private static readonly TextColor Gray = new(0x80, 0x80, 0x80);

    [Fact]
    public void ColourTagsColourExactlyTheirGlyphs()
    {
        // Gray differs from the default white, so the last four glyphs prove that the closing tag
        // returns to the colour in the settings. Eight ems at size 24 take 192 of the 1000 wide
        // box, so nothing wraps.
        var result = fixture.Layouter.Layout("<color=#FF98DE>戏美人：</color>这么性感", fixture.Settings(boxWidth: 1000) with { Color = Gray });
        var colours = result.Glyphs.ToArray().Select(g => (char.ConvertFromUtf32(g.Codepoint), g.Color)).ToArray();
        Assert.Equal(
            [("戏", Pink), ("美", Pink), ("人", Pink), ("：", Pink), ("这", Gray), ("么", Gray), ("性", Gray), ("感", Gray)],
            colours);
    }

    [Theory]
    [InlineData("<color=#A8F3FF80>a</color>", 0xA8, 0xF3, 0xFF, 0x80)]
    [InlineData("<color=#f6e597>a</color>", 0xF6, 0xE5, 0x97, 0xFF)]
    [InlineData("<color=#FF0000><color=#00FF00>b</color>a</color>", 0xFF, 0, 0, 0xFF)]
    public void ColourTagsTakeSixOrEightHexDigitsAndNest(string markup, int r, int g, int b, int a)
    {
        // In the nested row the 'a' follows the inner closing tag and must be red again, not green
        // or the default white. Six digits imply alpha 0xFF.
        var result = fixture.Layouter.Layout(markup, fixture.Settings());
        var glyph = result.Glyphs.ToArray().Single(q => q.Codepoint == 'a');
        Assert.Equal(new TextColor((byte)r, (byte)g, (byte)b, (byte)a), glyph.Color);
    }

    [Theory]
    [InlineData("<foo>x</foo>")]
    [InlineData("</color>x")]
    [InlineData("<color=#GG0000>x")]
    [InlineData("<color=red>x</color>")]
    [InlineData("a<b")]
    [InlineData("</b>x")]
    [InlineData("<a link=x>no closing tag")]
    [InlineData("</a>")]
    [InlineData("<size=-3>x")]
    public void UnknownOrBrokenTagsAreShownAsText(string markup) => Assert.Equal(markup, RichText.Parse(markup).PlainText);

    [Fact]
    public void TagsAreShownAsTypedWhenRichTextIsOff()
    {
        const string typed = "<color=#FF0000>我</color>";
        var result = fixture.Layouter.Layout(typed, fixture.Settings(boxWidth: 2000) with { RichText = false });
        // Every character typed here is one UTF-16 unit, so string length and character count
        // agree: 15 for the opening tag, 1 for the ideograph, 8 for the closing tag.
        Assert.Equal(typed.Length, result.Characters.Length);
        Assert.All(result.Glyphs.ToArray(), g => Assert.Equal(TextColor.White, g.Color));
    }

    [Fact]
    public void BoldUsesTheBoldFaceAndSizeScalesAdvanceAndLineHeight()
    {
        var result = fixture.Layouter.Layout("a<b>a</b><size=48>a</size>", fixture.Settings(boxWidth: 2000));
        var advances = result.Characters.ToArray().Select(c => c.Advance).ToArray();
        Assert.Equal(fixture.Font.Regular.AdvanceEm('a') * 24, advances[0], 0.01f);
        Assert.Equal(fixture.Font.Bold.AdvanceEm('a') * 24, advances[1], 0.01f);
        // Keeps the bold check meaningful: if both faces had the same advance, a missing switch to
        // bold would go unnoticed.
        Assert.NotEqual(advances[0], advances[1]);
        Assert.Equal(advances[0] * 2, advances[2], 0.01f);
        // The tallest run sets the ascent of the whole line, so the 48 text decides it although
        // the line starts at 24.
        Assert.Equal(fixture.Font.Regular.Ascent * 48, result.Lines[0].Ascent, 0.01f);
        var glyphs = result.Glyphs.ToArray();
        // Bitmap heights are whole texels with padding, so twice the font size gives not quite
        // twice the height; 1.6 leaves room for that.
        Assert.True(glyphs[2].Source.Height > glyphs[0].Source.Height * 1.6);
    }

    [Fact]
    public void ShownCharactersKeepTheirIndexInTheMarkup()
    {
        const string markup = "<b>粗</b><color=#FF0000>红</color>";
        var result = fixture.Layouter.Layout(markup, fixture.Settings());
        // Indices count the tags too: "<b>" puts the first ideograph at 3, and "</b>" plus the 15
        // characters of the colour tag put the second at 23.
        Assert.Equal([markup.IndexOf('粗'), markup.IndexOf('红')], result.Glyphs.ToArray().Select(g => g.SourceIndex));
    }
}
