namespace LoveStream.Engine.Story;

/// <summary>One option of a choice: "+ text -> label [when condition] [else reason | hidden]".</summary>
public sealed class StoryChoiceOption
{
    /// <summary>The option's text.</summary>
    public StoryTextTemplate Text => Template ?? StoryTextTemplate.Of(File.Substring(TextStart, TextLength));

    /// <summary>The text's template when it has insertions or escapes; null for plain text, kept as where it sits in <see cref="File"/>.</summary>
    internal StoryTextTemplate? Template { get; init; }

    /// <summary>The text of the file the option is written in.</summary>
    internal string File { get; init; } = "";

    /// <summary>Where the option's line, from its "+", sits in <see cref="File"/> (trailing blanks cut).</summary>
    internal int ContentStart { get; init; }

    /// <summary>The length of the option's line from its "+".</summary>
    internal int ContentLength { get; init; }

    /// <summary>Where plain text starts in <see cref="File"/>.</summary>
    internal int TextStart { get; init; }

    /// <summary>The length of plain text.</summary>
    internal int TextLength { get; init; }

    /// <summary>The label played when the option is picked.</summary>
    public string Target { get; internal init; } = "";

    /// <summary>1-based column of the target.</summary>
    public int TargetColumn { get; internal init; }

    /// <summary>The condition under which the option is open, or null when always open.</summary>
    public StoryExpression? Condition { get; internal init; }

    /// <summary>The reason shown on the greyed option while locked, or null.</summary>
    public StoryExpression? LockedReason { get; internal init; }

    /// <summary>True when a locked option is hidden instead of greyed.</summary>
    public bool HiddenWhenLocked { get; internal init; }

    /// <summary>1-based source line.</summary>
    public int Line { get; internal init; }

    /// <summary>1-based column of the "+".</summary>
    public int Column { get; internal init; }
}
