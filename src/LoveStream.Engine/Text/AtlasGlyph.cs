using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Text;

/// <summary>
/// A glyph rasterised at one pixel size: where its bitmap lies in an atlas page and where that
/// bitmap sits relative to the pen on the baseline (in pixels, y up). Blank glyphs have no page.
/// </summary>
internal readonly record struct AtlasGlyph(Texture? Page, PixelRect Source, int BearingX, int BearingY, float AdvanceEm, bool Missing);
