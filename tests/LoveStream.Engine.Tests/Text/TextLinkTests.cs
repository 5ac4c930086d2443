/*
 * Follows link markup from parsing to hit testing. RichText.Parse removes the tags and collects
 * the link names, layout gives each link a rectangle on every line it touches, and LinkAt turns a
 * point into a name or null. Rectangles share the coordinates of characters and baselines, which
 * is why the tests compare them directly.
 */
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>Links marked "&lt;a link=NAME&gt;label&lt;/a&gt;" show their label and report areas for taps.</summary>
public sealed class TextLinkTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    [Fact]
    public void ALinkShowsItsLabelAndCoversExactlyItsCharacters()
    {
        var result = fixture.Layouter.Layout("点击<a link=shop>这里</a>购买", fixture.Settings(boxWidth: 1000));
        Assert.Equal("点击这里购买", fixture.Layouter.Resolve("点击<a link=shop>这里</a>购买", true).PlainText);
        var link = Assert.Single(result.Links.ToArray());
        var characters = result.Characters.ToArray();
        Assert.Equal("shop", link.Name);
        // The label is characters 2 and 3, so its area ends where character 4 begins.
        Assert.Equal(characters[2].X, link.Rect.Left, 0.01f);
        Assert.Equal(characters[4].X, link.Rect.Right, 0.01f);
        var line = result.Lines[0];
        // The area is as high as the line, from descent to ascent, and not just as high as the ink
        // of the glyphs.
        Assert.Equal(line.Baseline - line.Descent, link.Rect.Bottom, 0.01f);
        Assert.Equal(line.Baseline + line.Ascent, link.Rect.Top, 0.01f);
    }

    [Fact]
    public void LinkAtFindsTheLinkUnderAPointAndNothingBesideIt()
    {
        var result = fixture.Layouter.Layout("<a link=one>甲</a>乙<a link=two>丙</a>", fixture.Settings(boxWidth: 1000));
        var characters = result.Characters.ToArray();
        // Five above the baseline is inside the line, and adding 12 to a character's X hits the
        // middle of a 24 wide ideograph. The last check keeps such an x but goes 100 up, above the
        // line.
        var y = result.Lines[0].Baseline + 5;
        Assert.Equal("one", result.LinkAt(characters[0].X + 12, y));
        Assert.Null(result.LinkAt(characters[1].X + 12, y));
        Assert.Equal("two", result.LinkAt(characters[2].X + 12, y));
        Assert.Null(result.LinkAt(characters[2].X + 12, result.Lines[0].Baseline + 100));
    }

    [Fact]
    public void AWrappedLinkHasOneAreaPerLine()
    {
        // Four ems put two characters of the link on the first line and two on the second, so each
        // area is 48 wide.
        var result = fixture.Layouter.Layout("一二<a link=long>三四五六</a>", fixture.Settings(boxWidth: 4 * 24));
        var areas = result.Links.ToArray();
        Assert.Equal(2, areas.Length);
        Assert.All(areas, a => Assert.Equal("long", a.Name));
        Assert.Equal(2 * 24, areas[0].Rect.Width, 0.01f);
        Assert.Equal(2 * 24, areas[1].Rect.Width, 0.01f);
        // With y up, this says the second area begins no higher than the first one ends.
        Assert.True(areas[1].Rect.Top <= areas[0].Rect.Bottom + 0.01f);
    }

    [Theory]
    [InlineData("<a link=x><color=#FF0000>红</color></a>", "x", "红")]
    [InlineData("<a link=page_2>第<b>二</b>页</a>", "page_2", "第二页")]
    [InlineData("<a link=a>一</a><a link=b>二</a>", "a", "一二")]
    public void LinkLabelsKeepTheirOwnTags(string markup, string firstLink, string shown)
    {
        var parsed = RichText.Parse(markup);
        Assert.Equal(shown, parsed.PlainText);
        Assert.Equal(firstLink, parsed.LinkNames[0]);
        var result = new TextLayoutResult();
        fixture.Layouter.Layout(parsed, fixture.Settings(boxWidth: 1000), result);
        // Names and areas match one to one only because nothing wraps at this width; a wrapped
        // link has more areas than names.
        Assert.Equal(parsed.LinkNames.Count, result.Links.Length);
    }

    /// <summary>
    /// The rows break the pattern in three ways: a space in the name, an empty name, and a newline
    /// inside the label. The closing tag must then stay visible too.
    /// </summary>
    [Theory]
    [InlineData("<a link=two words>x</a>")]
    [InlineData("<a link=>x</a>")]
    [InlineData("<a link=x>line\nbreak</a>")]
    public void MarkupTheLinkPatternRejectsIsShownAsText(string markup)
    {
        var parsed = RichText.Parse(markup);
        Assert.Empty(parsed.LinkNames);
        Assert.Equal(markup, parsed.PlainText);
    }
}
