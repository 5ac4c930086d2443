namespace LoveStream.Engine.Story;

/// <summary>A choice point: a run of consecutive option lines.</summary>
public sealed class StoryChoiceStep : StoryStep
{
    /// <summary>The options in written order.</summary>
    public IReadOnlyList<StoryChoiceOption> Options { get; internal init; } = [];

    /// <inheritdoc />
    public override bool IsInteraction => true;

    /// <summary>The option lines' contents, one a line: the basis of the choice's id.</summary>
    public override string Content => JoinedContent;

    /// <summary>The contents of the option lines, normalised and joined.</summary>
    internal string JoinedContent { get; init; } = "";

    internal override ReadOnlySpan<char> RawContent => JoinedContent;
}
