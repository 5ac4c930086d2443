/*
 * Lays out strings in boxes of chosen width and compares the resulting lines, turned back into
 * text by LineTexts, with the expected breaks. Chinese cases size the box in ems, as an ideograph
 * is one em wide; Latin cases use Measure to make the box just wider than a chosen piece of text.
 * The remaining tests cover hard breaks, preferred width, empty text and the distance between
 * baselines.
 */
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>Line breaking: CJK anywhere, Latin at spaces, closing punctuation never first, hard breaks.</summary>
public sealed class TextLayoutWrapTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    /// <summary>
    /// Must equal the FontSize in TextFixture.Settings, because box widths, Measure and the
    /// expected line heights are all computed from it.
    /// </summary>
    private const float Size = 24;

    [Theory]
    [InlineData("一二三四五六七八九十", 5, new[] { "一二三四五", "六七八九十" })]
    [InlineData("一二三四五六七八九十", 4, new[] { "一二三四", "五六七八", "九十" })]
    [InlineData("一二三四五六七八九十", 10, new[] { "一二三四五六七八九十" })]
    [InlineData("一二三四五六七八九十", 1, new[] { "一", "二", "三", "四", "五", "六", "七", "八", "九", "十" })]
    public void ChineseWrapsBetweenAnyTwoCharacters(string text, int ems, string[] expected)
    {
        // The box is an exact multiple of the character width, so a line that just fills it must
        // still fit: 5 ems are 120 and hold five ideographs, not four.
        var result = fixture.Layouter.Layout(text, fixture.Settings(boxWidth: ems * Size));
        Assert.Equal(expected, LineTexts(result));
        Assert.All(result.Lines.ToArray(), line => Assert.True(line.Width <= ems * Size + 0.01f));
    }

    [Fact]
    public void LatinWrapsAtSpacesAndWrappedLinesDoNotStartWithASpace()
    {
        const string text = "hello world again";
        // One unit of slack admits "hello world" but not "again". The space after "world" stays
        // among the first line's characters, yet the line's Width leaves it out.
        var width = Measure("hello world") + 1;
        var result = fixture.Layouter.Layout(text, fixture.Settings(boxWidth: width));
        Assert.Equal(["hello world ", "again"], LineTexts(result));
        Assert.Equal(Measure("hello world"), result.Lines[0].Width, 0.01f);
    }

    [Fact]
    public void AWordWiderThanTheBoxIsCutWhereItOverflows()
    {
        // Without a space to break at, the word is cut between letters. Four fit with half a unit
        // to spare, so ten letters split 4, 4, 2.
        var result = fixture.Layouter.Layout("nnnnnnnnnn", fixture.Settings(boxWidth: Measure("nnnn") + 0.5f));
        Assert.Equal(["nnnn", "nnnn", "nn"], LineTexts(result));
    }

    /// <summary>
    /// In the first row four ideographs would fit, but the comma would then start the next line, so
    /// the fourth moves down with it. In the second the opening bracket moves down instead of
    /// ending the line. In the third two closing marks follow each other, and the break goes back
    /// before the character that precedes both.
    /// </summary>
    [Theory]
    [InlineData("一二三四，五", 4, new[] { "一二三", "四，五" })]
    [InlineData("一二三（四五", 4, new[] { "一二三", "（四五" })]
    [InlineData("一二三四」。五", 4, new[] { "一二三", "四」。五" })]
    public void ClosingPunctuationNeverStartsALineNorOpeningPunctuationEndsOne(string text, int ems, string[] expected)
    {
        var result = fixture.Layouter.Layout(text, fixture.Settings(boxWidth: ems * Size));
        Assert.Equal(expected, LineTexts(result));
    }

    [Fact]
    public void MixedLatinAndChineseKeepsLatinWordsWhole()
    {
        var width = Measure("你好abc") + 1;
        // Precondition of the test: the word fits on a line of its own. It must therefore move
        // down whole, although "abc" would still fit after the two ideographs.
        Assert.True(Measure("abcdef") < width);
        var result = fixture.Layouter.Layout("你好abcdef", fixture.Settings(boxWidth: width));
        Assert.Equal(["你好", "abcdef"], LineTexts(result));
    }

    /// <summary>
    /// A newline belongs to the line it ends, and a newline at the end of the text opens one more,
    /// empty line. With wrapping off, six ideographs need 144 in a box of 48 and still stay on one
    /// line.
    /// </summary>
    [Theory]
    [InlineData("一\n二", true, new[] { "一\n", "二" })]
    [InlineData("一\n", true, new[] { "一\n", "" })]
    [InlineData("一二三四五六", false, new[] { "一二三四五六" })]
    [InlineData("一二三\n四五六七八", false, new[] { "一二三\n", "四五六七八" })]
    public void LineBreaksAreKeptAndWrapOffNeverWraps(string text, bool wrap, string[] expected)
    {
        var result = fixture.Layouter.Layout(text, fixture.Settings(boxWidth: 2 * Size) with { Wrap = wrap });
        Assert.Equal(expected, LineTexts(result));
        Assert.Equal(expected.Length, result.LineCount);
    }

    [Fact]
    public void PreferredWidthIsTheWidestLineWithoutWrappingWhateverTheBox()
    {
        const string chat = "<color=#FF98DE>戏美人：</color>这么性感的妹妹，这么点人看...";
        // Measured without the colour tags, which take no width. The text wraps in boxes of 60 and
        // 200 but not of 2000, and the preferred width must be the same in all three.
        var unwrapped = Measure("戏美人：这么性感的妹妹，这么点人看...");
        foreach (var box in new[] { 60f, 200f, 2000f })
        {
            var result = fixture.Layouter.Layout(chat, fixture.Settings(boxWidth: box));
            Assert.Equal(unwrapped, result.PreferredWidth, 0.01f);
            Assert.True(result.Width <= Math.Max(box, Size) + 0.01f);
        }

        var lines = fixture.Layouter.Layout("短\n最长的一行  \n中等的", fixture.Settings());
        // The widest line counts without its two trailing spaces, so five ideographs give 120.
        Assert.Equal(Measure("最长的一行"), lines.PreferredWidth, 0.01f);
    }

    [Fact]
    public void EmptyTextHasNoLinesAndNoSize()
    {
        // Unlike text that ends in a newline, empty text does not get even one empty line.
        var result = fixture.Layouter.Layout("", fixture.Settings());
        Assert.Equal(0, result.LineCount);
        Assert.Equal(0, result.Height);
        Assert.Equal(0, result.PreferredWidth);
        Assert.True(result.Glyphs.IsEmpty);
    }

    [Fact]
    public void LinesStackByTheFontsLineHeightTimesTheSpacing()
    {
        var face = fixture.Font.Regular;
        var lineHeight = (face.Ascent + face.Descent + face.LineGap) * Size;
        var single = fixture.Layouter.Layout("一\n二\n三", fixture.Settings());
        var spaced = fixture.Layouter.Layout("一\n二\n三", fixture.Settings() with { LineSpacing = 1.5f });
        // The first baseline has the larger y, so subtracting the next one gives a positive step.
        Assert.Equal(lineHeight, single.Lines[0].Baseline - single.Lines[1].Baseline, 0.01f);
        Assert.Equal(lineHeight * 1.5f, spaced.Lines[1].Baseline - spaced.Lines[2].Baseline, 0.01f);
        // Three lines have two steps between baselines. The block adds one ascent above the first
        // and one descent below the last, with no line gap after it.
        Assert.Equal((face.Ascent + face.Descent) * Size + 2 * lineHeight, single.Height, 0.01f);
    }

    /// <summary>
    /// Adds up the regular face's advances rune by rune, so it fits text without tags, bold runs or
    /// line breaks.
    /// </summary>
    private float Measure(string plain) =>
        plain.EnumerateRunes().Sum(r => fixture.Font.Regular.AdvanceEm(r.Value)) * Size;

    /// <summary>
    /// Cuts the shared character array by each line's first index and count. Newlines and trailing
    /// spaces are included, so expected strings must spell them out.
    /// </summary>
    private static string[] LineTexts(TextLayoutResult result)
    {
        var characters = result.Characters.ToArray();
        return result.Lines.ToArray()
            .Select(line => string.Concat(characters.Skip(line.FirstCharacter).Take(line.CharacterCount)
                .Select(c => char.ConvertFromUtf32(c.Codepoint))))
            .ToArray();
    }
}
