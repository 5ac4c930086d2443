namespace LoveStream.Engine.Story;

/// <summary>A choice point: a run of consecutive option lines.</summary>
public sealed class StoryChoiceStep : StoryStep
{
    /// <summary>The options in written order.</summary>
    public IReadOnlyList<StoryChoiceOption> Options { get; internal init; } = [];

    /// <inheritdoc />
    public override bool IsInteraction => true;
}
