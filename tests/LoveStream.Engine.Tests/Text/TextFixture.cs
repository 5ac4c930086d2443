using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>The bundled font with one atlas and layouter, shared by the tests of one class.</summary>
public sealed class TextFixture : IDisposable
{
    public FontFamily Font { get; } = FontFamily.LoadBundled();

    public GlyphAtlas Atlas { get; } = new();

    public TextLayouter Layouter { get; }

    public TextFixture() => Layouter = new TextLayouter(Atlas);

    public TextLayoutSettings Settings(float boxWidth = 240, float boxHeight = 100) =>
        new(Font) { FontSize = 24, BoxWidth = boxWidth, BoxHeight = boxHeight };

    public void Dispose()
    {
        Atlas.Dispose();
        Font.Dispose();
    }
}
