/*
 * Loads the font family from a temporary folder that lacks one or both font files, then checks the
 * logged errors and that text can still be laid out.
 */
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>A damaged install (font files missing) logs and still shows text instead of crashing.</summary>
public sealed class FontFamilyTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lovestream-fonts-");

    [Fact]
    public void AMissingBoldFileFallsBackToASyntheticBoldAndIsLogged()
    {
        // Only the regular file is copied, so the bold one is missing.
        File.Copy(Path.Combine(FontFamily.BundledDirectory, FontFamily.BundledRegularFile),
            Path.Combine(folder.FullName, FontFamily.BundledRegularFile));
        using var log = new LogCapture();
        using var font = FontFamily.Load(folder.FullName);

        Assert.True(font.Bold.Embolden);
        Assert.True(font.Bold.HasGlyph('爱'));
        Assert.Single(log.Errors(Path.Combine(folder.FullName, FontFamily.BundledBoldFile)));
        using var atlas = new GlyphAtlas();
        var result = new TextLayouter(atlas).Layout("<b>爱</b>爱", new TextLayoutSettings(font));
        Assert.Equal(2, result.Glyphs.Length);
        // Both glyphs show the same character, so different atlas areas mean that the thickened
        // form has its own bitmap. The tags draw nothing, hence two glyphs in all.
        Assert.NotEqual(result.Glyphs[0].Source, result.Glyphs[1].Source);
    }

    [Fact]
    public void NoFontFilesAtAllStillLaysOutWithoutThrowing()
    {
        using var log = new LogCapture();
        using var font = FontFamily.Load(folder.FullName);
        using var atlas = new GlyphAtlas();

        var result = new TextLayouter(atlas).Layout("你好 hi", new TextLayoutSettings(font));

        // Both font files are missing and two errors name the folder.
        Assert.Equal(2, log.Errors(folder.FullName).Count);
        Assert.Equal(1, result.LineCount);
        // The four visible characters are 你, 好, h and i; the lower bound leaves open whether the
        // space yields a glyph.
        Assert.True(result.Glyphs.Length >= 4, "every visible character draws a glyph or a missing-glyph box");
    }

    public void Dispose() => folder.Delete(recursive: true);
}
