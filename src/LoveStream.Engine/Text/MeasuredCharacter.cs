namespace LoveStream.Engine.Text;

/// <summary>A character's glyph and metrics in design units, gathered before lines are broken.</summary>
internal readonly record struct MeasuredCharacter(AtlasGlyph Glyph, float Advance, float Ascent, float Descent, float LineGap, float TexelSize);
