/*
 * Checks the atlas that holds glyph bitmaps, mostly through the layouts that fill it. A laid-out
 * glyph has a Source, its area on an atlas page in texels, and a Destination in design units; the
 * pixel scale links the two. Tests that depend on page counts, restarts or first-time logging
 * create their own atlas, because the fixture's is shared and already holds other glyphs. Texels
 * reads a glyph's bitmap back for the tests that look at its content.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Tests.Text;

/// <summary>Glyph bitmaps: crisp at the window's scale, packed without overlap, a visible box when missing.</summary>
public sealed class GlyphAtlasTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(2.5f)]
    public void GlyphsAreRasterisedAtTheScreenSizeAndDrawnOneTexelPerPixel(float scale)
    {
        var result = fixture.Layouter.Layout("永", fixture.Settings() with { PixelScale = scale });
        var quad = Assert.Single(result.Glyphs.ToArray());
        // Destination times scale is the size in screen pixels, so equality means one texel per
        // pixel and no resampling.
        Assert.Equal(quad.Source.Width, quad.Destination.Width * scale, 0.01f);
        Assert.Equal(quad.Source.Height, quad.Destination.Height * scale, 0.01f);
        // The ideograph nearly fills its em of 24 design units, so its bitmap tracks the scale.
        Assert.InRange(quad.Source.Height, 24 * scale * 0.8f, 24 * scale + 3);
        // The same bounds in design units. At scale 2.5 the em is 60 pixels, so a bitmap height of
        // 48 to 63 is accepted, which is 19.2 to 25.2 units here.
        Assert.InRange(quad.Destination.Height, 24 * 0.8f, 24 + 3 / scale);
    }

    [Fact]
    public void LayoutInDesignUnitsDoesNotDependOnThePixelScale()
    {
        const string text = "Hello，世界！ wrap me please";
        var small = fixture.Layouter.Layout(text, fixture.Settings(boxWidth: 150) with { PixelScale = 0.6f });
        var large = fixture.Layouter.Layout(text, fixture.Settings(boxWidth: 150) with { PixelScale = 3.1f });
        // Compared without tolerance: if line breaks or advances were rounded to pixels, scales as
        // far apart as 0.6 and 3.1 would give different results.
        Assert.Equal(small.LineCount, large.LineCount);
        Assert.Equal(small.PreferredWidth, large.PreferredWidth);
        Assert.Equal(small.Characters.ToArray(), large.Characters.ToArray());
    }

    [Fact]
    public void GlyphBitmapsAreCoverageOnAlphaOnlyPages()
    {
        var quad = fixture.Layouter.Layout("国", fixture.Settings()).Glyphs[0];
        Assert.Equal(TextureFormat.Alpha8, quad.Texture.Format);
        // An alpha-only page stores one byte for each texel.
        Assert.Equal(quad.Texture.Width * quad.Texture.Height, quad.Texture.Pixels.Length);
        var inked = 0;
        foreach (var (r, g, b, a) in Texels(quad))
        {
            Assert.True(r == a && g == a && b == a, "a glyph texel is not premultiplied white");
            // Counts texels with more than about half coverage; an empty bitmap would otherwise
            // pass the loop.
            inked += a > 128 ? 1 : 0;
        }

        Assert.True(inked > 20, "the glyph bitmap is (nearly) empty");
    }

    [Fact]
    public void AMissingGlyphDrawsAHollowBoxAndIsLoggedOnce()
    {
        using var log = new LogCapture();
        // A new font and atlas, so that no earlier test can have met the missing character in them
        // and used up its single log entry.
        using var font = FontFamily.LoadBundled();
        using var atlas = new GlyphAtlas();
        var layouter = new TextLayouter(atlas);
        const string text = "a\U0001F9EAb\U0001F9EA";
        var settings = new TextLayoutSettings(font) { FontSize = 32, BoxWidth = 1000 };
        var result = layouter.Layout(text, settings);
        // Another scale needs another bitmap, yet it must not log the character again.
        layouter.Layout("\U0001F9EA", settings with { PixelScale = 2 });

        Assert.Single(log.Errors("U+1F9EA"));
        var boxes = result.Glyphs.ToArray().Where(g => g.Codepoint == 0x1F9EA).ToArray();
        Assert.Equal(2, boxes.Length);
        // The box advances by 0.6 of the font size, here 19.2 units.
        Assert.Equal(0.6f * 32, result.Characters[1].Advance, 0.01f);
        var box = boxes[0].Source;
        var texels = Texels(boxes[0]).ToArray();
        Assert.Equal(255, texels[0].A);
        Assert.Equal(255, texels[^1].A);
        // Texels come row by row, so the first and last are opposite corners and this index is the
        // centre: for a box 10 wide and 20 high, 10 * 10 + 5 = 105. Solid corners with a clear
        // centre make the box hollow.
        Assert.Equal(0, texels[(box.Height / 2 * box.Width) + (box.Width / 2)].A);
    }

    [Fact]
    public void GlyphsArePackedWithoutOverlapAcrossSeveralPages()
    {
        using var atlas = new GlyphAtlas(pageSize: 512, maxPages: 8);
        var layouter = new TextLayouter(atlas);
        var text = string.Concat(Enumerable.Range(0x4E00, 600).Select(c => char.ConvertFromUtf32(c)));
        var result = layouter.Layout(text, new TextLayoutSettings(fixture.Font) { FontSize = 30, BoxWidth = 700 });

        Assert.True(atlas.PageCount >= 2, "600 glyphs of 30 px should need more than one 512 px page");
        // Generation 0 means the atlas never started over; after a restart, areas of earlier
        // glyphs could be used again and the overlap check would mean nothing.
        Assert.Equal(0, atlas.Generation);
        var glyphs = result.Glyphs.ToArray();
        Assert.Equal(600, glyphs.Length);
        foreach (var page in glyphs.GroupBy(g => g.Texture))
        {
            // Glyphs may share one bitmap, and equal areas would count as overlapping, so each
            // area is kept once.
            var rects = page.Select(g => g.Source).Distinct().ToArray();
            Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= 512 && r.Y + r.Height <= 512));
            // Starting j after i compares each pair once and no area with itself.
            for (var i = 0; i < rects.Length; i++)
            {
                for (var j = i + 1; j < rects.Length; j++)
                {
                    Assert.False(Overlap(rects[i], rects[j]), $"{rects[i]} overlaps {rects[j]}");
                }
            }
        }
    }

    [Fact]
    public void AFullAtlasStartsOverAndOlderLayoutsKnowTheyAreStale()
    {
        // One page has 512 * 512 = 262,144 texels, while 400 ideographs of about 40 by 40 need
        // some 640,000, so the large layout below forces a restart.
        using var atlas = new GlyphAtlas(pageSize: 512, maxPages: 1);
        var layouter = new TextLayouter(atlas);
        var settings = new TextLayoutSettings(fixture.Font) { FontSize = 40, BoxWidth = 2000 };
        var first = layouter.Layout("一二三", settings);
        var many = string.Concat(Enumerable.Range(0x4E00, 400).Select(c => char.ConvertFromUtf32(c)));
        var big = layouter.Layout(many, settings);

        Assert.True(atlas.Generation > 0);
        // The first layout still points at areas that the restart gave up, so it has to be laid
        // out again before drawing.
        Assert.False(layouter.IsCurrent(first));
        Assert.True(layouter.IsCurrent(big));
        Assert.Equal(1, atlas.PageCount);
        var again = layouter.Layout("一二三", settings);
        Assert.True(layouter.IsCurrent(again));
        // The new layout must have real ink in its areas, not just valid positions.
        Assert.All(again.Glyphs.ToArray(), g => Assert.Contains(Texels(g), t => t.A > 128));
    }

    [Fact]
    public void AWarmLayoutIntoAReusedResultAllocatesNothing()
    {
        const string line = "<color=#FF98DE>戏美人：</color>这么性感的妹妹，这么点人看...主播好漂亮呀！";
        var settings = fixture.Settings(boxWidth: 200);
        var result = new TextLayoutResult();
        // The warm-up calls put the glyphs in the atlas and let the result's buffers grow, so that
        // the measured call finds everything ready.
        fixture.Layouter.Layout(line, settings, result);
        fixture.Layouter.Layout(line, settings, result);
        // The counter covers this thread only, so tests running in parallel don't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Layouter.Layout(line, settings, result);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the measured text wraps, so that line breaking was part of the measurement.
        Assert.True(result.LineCount > 1);
    }

    [Fact]
    public void AlphaOnlyGlyphsAreDrawnInTheTextColour()
    {
        var quad = fixture.Layouter.Layout("国", fixture.Settings()).Glyphs[0];
        var list = new DrawList();
        var d = quad.Destination;
        // Corners go from bottom left to bottom right, top right and top left. The colour's green
        // and blue of 0.2 come to 51 of 255.
        list.AddQuad(quad.Texture, new RectF(quad.Source.X, quad.Source.Y, quad.Source.Width, quad.Source.Height),
            new(d.Left, d.Bottom), new(d.Right, d.Bottom), new(d.Right, d.Top), new(d.Left, d.Top), new Color4(1, 0.2f, 0.2f, 1));
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, 750, 1334);
        var inked = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var p = bitmap.GetPixel(x, y);
                // Strong red picks out well-covered glyph pixels. Their green and blue should be
                // about 51, below the limit of 80, while a glyph drawn in untinted white would
                // have 255.
                if (p.Red > 200)
                {
                    inked++;
                    Assert.True(p.Green < 80 && p.Blue < 80, "a glyph pixel is not in the text colour: " + p);
                }
            }
        }

        Assert.True(inked > 20, "the glyph was not drawn");
    }

    /// <summary>
    /// The comparisons are strict, so areas that only touch don't overlap: one ending at x = 10 and
    /// one starting there are fine.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    // Texels as drawn: an alpha-only page's coverage byte is premultiplied white of that alpha.
    private static IEnumerable<(byte R, byte G, byte B, byte A)> Texels(GlyphQuad quad)
    {
        var pixels = quad.Texture.Pixels;
        var bpp = quad.Texture.BytesPerPixel;
        for (var y = quad.Source.Y; y < quad.Source.Y + quad.Source.Height; y++)
        {
            for (var x = quad.Source.X; x < quad.Source.X + quad.Source.Width; x++)
            {
                // Pages are stored row by row. On a page 512 wide, texel x = 3, y = 2 is number
                // 1027, which is byte 4108 at four bytes per texel.
                var i = ((y * quad.Texture.Width) + x) * bpp;
                yield return bpp == 1 ? (pixels[i], pixels[i], pixels[i], pixels[i]) : (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
            }
        }
    }
}
