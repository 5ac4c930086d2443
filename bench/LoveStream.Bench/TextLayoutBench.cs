using BenchmarkDotNet.Attributes;
using LoveStream.Engine.Text;

namespace LoveStream.Bench;

/// <summary>Laying out chat-sized lines once their glyphs are in the atlas (the per-frame cost of a changed text).</summary>
[MemoryDiagnoser]
public class TextLayoutBench
{
    private const string ChineseLine = "这么性感的妹妹这么点人看主播好漂亮呀今天也要开开心心的哦大家";
    private const string ChatLine = "<color=#FF98DE>戏美人：</color>这么性感的妹妹，这么点人看...主播好漂亮呀！";

    private readonly TextLayoutResult result = new();
    private FontFamily font = null!;
    private GlyphAtlas atlas = null!;
    private TextLayouter layouter = null!;
    private TextLayoutSettings singleLine = null!;
    private TextLayoutSettings wrapped = null!;

    [GlobalSetup]
    public void Setup()
    {
        font = FontFamily.LoadBundled();
        atlas = new GlyphAtlas();
        layouter = new TextLayouter(atlas);
        singleLine = new TextLayoutSettings(font) { FontSize = 28, BoxWidth = 900, BoxHeight = 40, PixelScale = 1.5f };
        wrapped = singleLine with { BoxWidth = 300, HorizontalAlignment = HorizontalAlignment.Center };
        layouter.Layout(ChineseLine, singleLine, result);
        layouter.Layout(ChatLine, wrapped, result);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        atlas.Dispose();
        font.Dispose();
    }

    /// <summary>A 30-character Chinese line on one line.</summary>
    [Benchmark(Baseline = true)]
    public int ChineseLine30() => Layout(ChineseLine, singleLine);

    /// <summary>A chat line with a colour tag, wrapped and centred in a 300-unit box.</summary>
    [Benchmark]
    public int ChatLineWrapped() => Layout(ChatLine, wrapped);

    private int Layout(string text, TextLayoutSettings settings)
    {
        layouter.Layout(text, settings, result);
        return result.Glyphs.Length;
    }
}
