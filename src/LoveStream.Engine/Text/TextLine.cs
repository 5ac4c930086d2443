namespace LoveStream.Engine.Text;

/// <summary>A laid-out line, in design units from the box centre, y up.</summary>
/// <param name="FirstCharacter">Index of its first entry in <see cref="TextLayoutResult.Characters"/>.</param>
/// <param name="CharacterCount">Number of characters (trailing spaces and the line break included).</param>
/// <param name="Left">X of its left edge.</param>
/// <param name="Baseline">Y of its baseline.</param>
/// <param name="Width">Width of its ink-bearing characters (trailing spaces excluded).</param>
/// <param name="Ascent">Height above the baseline.</param>
/// <param name="Descent">Depth below the baseline (positive).</param>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, float Left, float Baseline, float Width, float Ascent, float Descent)
{
    /// <summary>The line's full box (ascent to descent, left edge to its width).</summary>
    public TextRect Bounds => new(Left, Baseline - Descent, Width, Ascent + Descent);
}
