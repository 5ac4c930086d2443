namespace LoveStream.Engine.Text;

/// <summary>Where the block of lines sits in the text box's height.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
