using System.Globalization;
using System.Text;
using LoveStream.Engine.Diagnostics;
using SkiaSharp;

namespace LoveStream.Engine.Text;

/// <summary>
/// One typeface (a font file, or a synthetic bold of one) with its scale-free metrics: everything
/// layout needs is in ems, so laid-out sizes never depend on the window size.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Advance of the box drawn for a missing glyph, in ems.</summary>
    internal const float MissingAdvanceEm = 0.6f;

    private readonly Dictionary<int, FaceGlyph> glyphs = [];
    private readonly HashSet<int> reportedMissing = [];
    private readonly SKFont measuringFont;
    private readonly bool ownsTypeface;
    private readonly float unitsPerEm;

    private FontFace(string name, SKTypeface typeface, bool embolden, bool ownsTypeface)
    {
        Name = name;
        Typeface = typeface;
        Embolden = embolden;
        this.ownsTypeface = ownsTypeface;
        unitsPerEm = typeface.UnitsPerEm > 0 ? typeface.UnitsPerEm : 1000;
        measuringFont = new SKFont(typeface, unitsPerEm)
        {
            LinearMetrics = true,
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Embolden = embolden,
        };
        var metrics = measuringFont.Metrics;
        Ascent = -metrics.Ascent / unitsPerEm;
        Descent = metrics.Descent / unitsPerEm;
        LineGap = metrics.Leading / unitsPerEm;
    }

    /// <summary>A readable name for log lines.</summary>
    public string Name { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    /// <summary>Extra space the font asks for between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Whether glyphs are thickened when drawn (a bold made from a regular file).</summary>
    public bool Embolden { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>Loads a font file; throws <see cref="IOException"/> when it is missing or unreadable.</summary>
    public static FontFace FromFile(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("Font file not found: " + path, path);
        }

        var typeface = SKTypeface.FromFile(path)
            ?? throw new IOException("Font file could not be read: " + path);
        return new FontFace(Path.GetFileNameWithoutExtension(path), typeface, embolden: false, ownsTypeface: true);
    }

    /// <summary>The platform's default typeface; used only when the bundled font cannot be loaded.</summary>
    public static FontFace PlatformDefault() => new("platform default", SKTypeface.Default, false, ownsTypeface: false);

    /// <summary>A face drawing this one's glyphs thickened, for bold text without a bold file.</summary>
    public FontFace CreateSyntheticBold() => new(Name + " (synthetic bold)", Typeface, embolden: true, ownsTypeface: false);

    /// <summary>Whether the font has a real glyph for the code point.</summary>
    public bool HasGlyph(int codepoint) => measuringFont.GetGlyph(codepoint) != 0;

    /// <summary>The advance of a code point in ems (the missing-glyph box's advance if absent).</summary>
    public float AdvanceEm(int codepoint) => Lookup(codepoint).AdvanceEm;

    /// <summary>Glyph id and advance; the first lookup of a missing code point logs one error.</summary>
    internal FaceGlyph Lookup(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var known))
        {
            return known;
        }

        var glyphId = measuringFont.GetGlyph(codepoint);
        FaceGlyph glyph;
        if (glyphId == 0)
        {
            glyph = new FaceGlyph(0, MissingAdvanceEm, Missing: true);
            if (reportedMissing.Add(codepoint))
            {
                var shown = Rune.IsValid(codepoint) ? " '" + char.ConvertFromUtf32(codepoint) + "'" : "";
                Log.Error("Font " + Name + " has no glyph for U+" + codepoint.ToString("X4", CultureInfo.InvariantCulture)
                    + shown + "; drawing a box instead");
            }
        }
        else
        {
            Span<ushort> ids = [glyphId];
            Span<float> widths = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            measuringFont.GetGlyphWidths(ids, widths, bounds, null);
            glyph = new FaceGlyph(glyphId, widths[0] / unitsPerEm, Missing: false);
        }

        glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        measuringFont.Dispose();
        if (ownsTypeface)
        {
            Typeface.Dispose();
        }
    }
}
