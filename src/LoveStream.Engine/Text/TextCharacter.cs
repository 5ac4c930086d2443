namespace LoveStream.Engine.Text;

/// <summary>A laid-out character, drawn or not (spaces, line breaks), for carets and hit tests.</summary>
/// <param name="SourceIndex">Index of the character in the original string.</param>
/// <param name="Codepoint">The character.</param>
/// <param name="Line">The line it sits on.</param>
/// <param name="X">Pen position before it, in design units from the box centre.</param>
/// <param name="Advance">How far it moves the pen, in design units.</param>
public readonly record struct TextCharacter(int SourceIndex, int Codepoint, int Line, float X, float Advance);
