using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Text;

/// <summary>
/// Glyph bitmaps of every face and pixel size, packed into a few square atlas pages. Used from the
/// frame loop only. When all pages are full (many window sizes seen) it empties them, keeping the
/// textures so the renderer re-uploads instead of leaking, and bumps <see cref="Generation"/> so
/// layouts made earlier know to lay out again.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    /// <summary>Largest pixel size glyphs are rasterised at; bigger text is drawn scaled up.</summary>
    public const int MaxPixelSize = 256;

    private readonly List<AtlasPage> pages = [];
    private readonly Dictionary<(FontFace Face, int PixelSize), GlyphStrike> strikes = [];
    private readonly GlyphRasterizer rasterizer = new();

    /// <summary>Creates an atlas of square pages.</summary>
    public GlyphAtlas(int pageSize = 1024, int maxPages = 6)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, MaxPixelSize * 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxPages, 1);
        PageSize = pageSize;
        MaxPages = maxPages;
    }

    /// <summary>Width and height of each page in texels.</summary>
    public int PageSize { get; }

    /// <summary>How many pages may exist before the atlas starts over.</summary>
    public int MaxPages { get; }

    /// <summary>Bumped each time the pages are emptied; glyph quads of older generations are stale.</summary>
    public int Generation { get; private set; }

    /// <summary>The page textures (white glyphs, premultiplied alpha); the renderer tints them.</summary>
    public IEnumerable<Texture> Pages => pages.Select(p => p.Texture);

    /// <summary>Number of pages in use.</summary>
    public int PageCount => pages.Count;

    internal GlyphStrike GetStrike(FontFace face, int pixelSize)
    {
        if (!strikes.TryGetValue((face, pixelSize), out var strike))
        {
            strike = new GlyphStrike(this, face, pixelSize);
            strikes[(face, pixelSize)] = strike;
        }

        return strike;
    }

    internal AtlasGlyph Rasterize(GlyphStrike strike, FaceGlyph glyph)
    {
        var (width, height, bearingX, bearingY) = GlyphRasterizer.Measure(strike.Font, glyph.GlyphId);
        if (width == 0)
        {
            return new AtlasGlyph(null, default, 0, 0, glyph.AdvanceEm, Missing: false);
        }

        var (page, target) = Place(width, height);
        rasterizer.Draw(strike.Font, glyph.GlyphId, bearingX, bearingY, page, target);
        page.MarkDirty();
        return new AtlasGlyph(page, target, bearingX, bearingY, glyph.AdvanceEm, Missing: false);
    }

    internal AtlasGlyph RasterizeMissing(int pixelSize)
    {
        var (width, height, bearingX, bearingY) = GlyphRasterizer.MeasureMissing(pixelSize);
        var (page, target) = Place(width, height);
        GlyphRasterizer.DrawMissing(pixelSize, page, target);
        page.MarkDirty();
        return new AtlasGlyph(page, target, bearingX, bearingY, FontFace.MissingAdvanceEm, Missing: true);
    }

    private (Texture Page, PixelRect Target) Place(int width, int height)
    {
        foreach (var page in pages)
        {
            if (page.TryAllocate(width, height, out var x, out var y))
            {
                return (page.Texture, new PixelRect(x, y, width, height));
            }
        }

        AtlasPage fresh;
        if (pages.Count == MaxPages)
        {
            StartOver();
            fresh = pages[0];
        }
        else
        {
            fresh = new AtlasPage(PageSize);
            pages.Add(fresh);
        }

        if (!fresh.TryAllocate(width, height, out var freshX, out var freshY))
        {
            throw new InvalidOperationException($"A {width}x{height} glyph does not fit an empty atlas page");
        }

        return (fresh.Texture, new PixelRect(freshX, freshY, width, height));
    }

    private void StartOver()
    {
        foreach (var page in pages)
        {
            page.Clear();
        }

        foreach (var strike in strikes.Values)
        {
            strike.Forget();
        }

        Generation++;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var strike in strikes.Values)
        {
            strike.Dispose();
        }

        strikes.Clear();
        rasterizer.Dispose();
    }
}
