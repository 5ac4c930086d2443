namespace LoveStream.Engine.Story;

/// <summary>A syntax fault at a 0-based offset of the source line; the parser turns it into a diagnostic.</summary>
internal sealed class StorySyntaxException(int index, string message) : Exception(message)
{
    /// <summary>0-based offset in the line.</summary>
    public int Index { get; } = index;
}
