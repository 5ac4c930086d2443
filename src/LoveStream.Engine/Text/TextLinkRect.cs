namespace LoveStream.Engine.Text;

/// <summary>The area of one line's part of a link, in design units from the box centre, y up.</summary>
public readonly record struct TextLinkRect(string Name, TextRect Rect);
