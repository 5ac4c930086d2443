namespace LoveStream.Engine.Story;

/// <summary>A command line: "@identifier name=value ...".</summary>
public sealed class StoryCommandStep : StoryStep
{
    /// <summary>The command identifier.</summary>
    public string Identifier { get; internal init; } = "";

    /// <summary>1-based column of the identifier.</summary>
    public int IdentifierColumn => Column + 1;

    /// <summary>The named arguments in written order.</summary>
    public IReadOnlyList<StoryArgumentSyntax> Arguments => ArgumentCount == 0 ? [] : new StoryArgumentList(ArgumentRows, ArgumentStart, ArgumentCount);

    /// <summary>The block of argument rows, shared by many commands of the file, that holds this command's.</summary>
    internal StoryArgumentList.Entry[] ArgumentRows { get; init; } = [];

    /// <summary>Where the command's arguments start in <see cref="ArgumentRows"/>.</summary>
    internal int ArgumentStart { get; init; }

    /// <summary>How many arguments the command has.</summary>
    internal int ArgumentCount { get; init; }

    /// <summary>The arguments as parsed, without making argument objects.</summary>
    internal ReadOnlySpan<StoryArgumentList.Entry> ArgumentEntries => ArgumentRows.AsSpan(ArgumentStart, ArgumentCount);
}
