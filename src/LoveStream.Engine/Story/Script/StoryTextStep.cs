namespace LoveStream.Engine.Story;

/// <summary>A narration line (no speaker) or a speaker's line.</summary>
public sealed class StoryTextStep : StoryStep
{
    /// <summary>The speaker's name, or null for narration.</summary>
    public string? Speaker { get; internal init; }

    /// <summary>The text.</summary>
    public StoryTextTemplate Text { get; internal init; } = StoryTextTemplate.Empty;

    /// <inheritdoc />
    public override bool IsInteraction => true;
}
