namespace LoveStream.Engine.Text;

/// <summary>What a face knows about one code point: its glyph id and advance in ems.</summary>
internal readonly record struct FaceGlyph(ushort GlyphId, float AdvanceEm, bool Missing);
