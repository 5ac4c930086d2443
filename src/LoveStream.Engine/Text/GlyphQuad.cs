using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Text;

/// <summary>
/// One glyph to draw: a white (premultiplied) region of an atlas page, tinted with
/// <paramref name="Color"/>, placed at <paramref name="Destination"/> in design units relative to
/// the text box's centre, y up. Snap its screen position to whole pixels for the crispest result.
/// </summary>
/// <param name="Texture">The atlas page holding the glyph.</param>
/// <param name="Source">The glyph's texels in the page.</param>
/// <param name="Destination">Where to draw it, in design units.</param>
/// <param name="Color">The tint (straight alpha).</param>
/// <param name="SourceIndex">Index of the character in the original string.</param>
/// <param name="Codepoint">The character drawn.</param>
public readonly record struct GlyphQuad(Texture Texture, PixelRect Source, TextRect Destination, TextColor Color, int SourceIndex, int Codepoint);
