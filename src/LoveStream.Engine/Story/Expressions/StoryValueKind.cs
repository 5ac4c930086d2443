namespace LoveStream.Engine.Story;

/// <summary>The kinds of value a script handles.</summary>
public enum StoryValueKind
{
    /// <summary>The result of a function that returns nothing; never stored.</summary>
    Void,

    /// <summary>A 32-bit integer.</summary>
    Integer,

    /// <summary>True or false.</summary>
    Boolean,

    /// <summary>A text.</summary>
    String,
}
