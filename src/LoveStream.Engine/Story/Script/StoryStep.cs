namespace LoveStream.Engine.Story;

/// <summary>One executable line of a script. Its <see cref="Id"/> stays the same while other lines are edited.</summary>
public abstract class StoryStep
{
    /// <summary>The script that holds the step.</summary>
    public StoryScript Script { get; internal set; } = null!;

    /// <summary>0-based position in the script's steps.</summary>
    public int Index { get; internal set; }

    /// <summary>1-based source line.</summary>
    public int Line { get; internal init; }

    /// <summary>1-based column of the line's first non-blank character.</summary>
    public int Column { get; internal init; }

    /// <summary>The label the step sits under, or null before the first label.</summary>
    public string? Label => Script.LabelAt(Index);

    /// <summary>The line's content with whitespace runs collapsed; the basis of its id.</summary>
    public virtual string Content => StoryLineIds.Normalise(RawContent);

    /// <summary>Where the line's content (from its first non-blank character, trailing blanks cut) sits in the file's text.</summary>
    internal int ContentStart { get; init; }

    /// <summary>The length of the line's content in the file's text.</summary>
    internal int ContentLength { get; init; }

    /// <summary>The line's content as written, before whitespace runs are collapsed.</summary>
    internal virtual ReadOnlySpan<char> RawContent => Script.Text.AsSpan(ContentStart, ContentLength);

    /// <summary>The stable line id.</summary>
    public string Id => StoryLineIds.Format(IdBits);

    /// <summary>The id's 48 bits: a parsed story keeps a number per line, not a string.</summary>
    internal ulong IdBits { get; set; }

    /// <summary>True for lines the player sees and advances (text and choices): rollback and save points.</summary>
    public virtual bool IsInteraction => false;

    /// <summary>"file:line:column" of the step.</summary>
    public string Where => Script.Path + ":" + Line + ":" + Column;
}
