/*
 * Gathers sets of characters from several sources and requires a glyph for each in both the
 * regular and the bold face. The sources are the GB2312 table, a document's quoted texts, the
 * game's string literals, the story scripts and a few fixed symbol lists. Each test reduces its
 * source to code points and hands them to AssertCovered, which names what is missing. Tests that
 * search files also check that they found something, since an empty set would pass unnoticed.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>The bundled font must draw every text the game shows and the characters players commonly type.</summary>
public sealed partial class FontCoverageTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    public static TheoryData<string> Faces => ["regular", "bold"];

    [Fact]
    public void BundledFontLoadsFromTheContentFolderNextToTheBinaries()
    {
        Assert.True(File.Exists(Path.Combine(FontFamily.BundledDirectory, FontFamily.BundledRegularFile)));
        Assert.True(File.Exists(Path.Combine(FontFamily.BundledDirectory, "OFL.txt")));
        Assert.Equal("LoveStreamSans-Regular", fixture.Font.Regular.Name);
        Assert.Equal("LoveStreamSans-Bold", fixture.Font.Bold.Name);
        // The bold face has to come from its own file and not be thickened from the regular one.
        Assert.False(fixture.Font.Bold.Embolden);
    }

    /// <summary>
    /// Rows are lead bytes, each with 94 cells. Rows B0 to D7 are 40 rows or 3760 cells, of which 5
    /// are unassigned, giving 3755; rows D8 to F7 are 32 full rows, giving 3008. The exact count
    /// shows that the table was decoded as expected before coverage is judged.
    /// </summary>
    [Theory]
    [InlineData(0xB0, 0xD7, 3755)] // level 1: the common characters
    [InlineData(0xD8, 0xF7, 3008)] // level 2
    [InlineData(0xA1, 0xA9, 715)] // punctuation, full-width forms, kana, Greek, Cyrillic, box drawing (cp936 adds 33 to GB2312's 682)
    public void CoversGb2312Rows(int firstRow, int lastRow, int expectedCount)
    {
        var characters = Gb2312(firstRow, lastRow);
        Assert.Equal(expectedCount, characters.Count);
        AssertCovered(characters, $"GB2312 rows {firstRow:X2}-{lastRow:X2}");
    }

    [SkippableFact]
    public void CoversEveryQuotedTextOfTheBehaviourDocument()
    {
        var document = RepositoryFiles.BehaviourDocument();
        // Without the document the test is reported as skipped, not as passed.
        Skip.If(document is null, "the behaviour description was not found beside the checkout, so its quoted texts cannot be checked");
        var quoted = QuotedText().Matches(File.ReadAllText(document.FullName)).Select(m => m.Groups[1].Value).ToList();
        // Guards against a changed document format that would leave almost nothing to check.
        Assert.True(quoted.Count > 100, "expected the document's quoted texts, found " + quoted.Count);
        AssertCovered(quoted.SelectMany(Codepoints).ToHashSet(), document.Name);
    }

    [Fact]
    public void CoversEveryStringLiteralOfTheGameCode()
    {
        var gameSource = Path.Combine(RepositoryFiles.Root().FullName, "src", "LoveStream.Game");
        // Build output is left out. The separators on both sides make only whole folder names
        // match, not names that merely contain "obj" or "bin".
        var files = Directory.GetFiles(gameSource, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(files);
        // The captured text is the source form of the literal, so escape sequences are not
        // expanded.
        var characters = files.SelectMany(f => StringLiteral().Matches(File.ReadAllText(f)))
            .SelectMany(m => Codepoints(m.Groups[1].Value)).ToHashSet();
        AssertCovered(characters, "string literals of src/LoveStream.Game");
    }

    [Fact]
    public void CoversEveryCharacterOfTheStoryScripts()
    {
        var storyRoot = Path.Combine(RepositoryFiles.Root().FullName, "content", "story");
        var files = Directory.GetFiles(storyRoot, "*.story", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // The whole script is checked, commands and comments included, one file at a time so
            // that a failure names its script.
            AssertCovered(Codepoints(File.ReadAllText(file)).ToHashSet(), Path.GetRelativePath(storyRoot, file));
        }
    }

    [Theory]
    [InlineData("♥❤★☆✓✔✕✖×←→↑↓…·～〃")]
    [InlineData("，。！？、；：“”‘’（）《》【】「」『』—…￥")]
    [InlineData("ABCxyz0123456789 !@#$%^&*()_+-=[]{}|;':\",./<>?`~")]
    public void CoversTheSymbolsTheGameUses(string symbols) => AssertCovered(Codepoints(symbols).ToHashSet(), symbols);

    private void AssertCovered(IReadOnlyCollection<int> codepoints, string what)
    {
        foreach (var face in new[] { fixture.Font.Regular, fixture.Font.Bold })
        {
            var missing = codepoints.Where(c => !face.HasGlyph(c)).Order().ToList();
            // The count is complete, but only the first 40 missing characters are listed to keep
            // the message readable.
            Assert.True(missing.Count == 0, $"{face.Name} lacks {missing.Count} characters of {what}: "
                + string.Join(" ", missing.Take(40).Select(c => $"U+{c:X4} {char.ConvertFromUtf32(c)}")));
        }
    }

    /// <summary>
    /// Works on runes, so a surrogate pair counts as one code point. White space and control
    /// characters are dropped so that no glyph is demanded for them.
    /// </summary>
    private static IEnumerable<int> Codepoints(string text) =>
        text.EnumerateRunes().Select(r => r.Value).Where(c => !Rune.IsWhiteSpace(new Rune(c)) && !Rune.IsControl(new Rune(c)));

    private static HashSet<int> Gb2312(int firstRow, int lastRow)
    {
        // Has to run before the lookup below, because .NET doesn't offer this code page by
        // default.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        // The empty replacement turns unassigned byte pairs into an empty string, which the length
        // test below skips.
        var gb2312 = Encoding.GetEncoding("gb2312", EncoderFallback.ExceptionFallback, new DecoderReplacementFallback(""));
        var characters = new HashSet<int>();
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var cell = 0xA1; cell <= 0xFE; cell++)
            {
                var decoded = gb2312.GetString([(byte)row, (byte)cell]);
                // Cells mapped to the private use area have no standard character, so they aren't
                // required of the font.
                if (decoded.Length > 0 && char.GetUnicodeCategory(decoded, 0) != UnicodeCategory.PrivateUse)
                {
                    characters.Add(char.ConvertToUtf32(decoded, 0));
                }
            }
        }

        return characters;
    }

    [GeneratedRegex("\"([^\"\\n]*)\"")]
    private static partial Regex QuotedText();

    /// <summary>
    /// A backslash takes the next character with it, so an escaped quote doesn't end the literal:
    /// "a\"b" is one match. Neither pattern lets a plain match run over a line end.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();
}
