namespace LoveStream.Engine.Text;

/// <summary>The look of a run of characters: colour (if a tag set one), bold, size (0 = the text's own) and link (-1 = none).</summary>
internal readonly record struct RichTextStyle(bool HasColor, TextColor Color, bool Bold, float Size, int Link)
{
    public static RichTextStyle Plain => new(false, default, false, 0, -1);
}
