namespace LoveStream.Engine.Story;

/// <summary>A command line: "@identifier name=value ...".</summary>
public sealed class StoryCommandStep : StoryStep
{
    /// <summary>The command identifier.</summary>
    public string Identifier { get; internal init; } = "";

    /// <summary>1-based column of the identifier.</summary>
    public int IdentifierColumn { get; internal init; }

    /// <summary>The named arguments in written order.</summary>
    public IReadOnlyList<StoryArgumentSyntax> Arguments { get; internal init; } = [];
}
