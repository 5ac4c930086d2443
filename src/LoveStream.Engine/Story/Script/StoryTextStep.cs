namespace LoveStream.Engine.Story;

/// <summary>A narration line (no speaker) or a speaker's line.</summary>
public sealed class StoryTextStep : StoryStep
{
    /// <summary>The speaker's name, or null for narration.</summary>
    public string? Speaker { get; internal init; }

    /// <summary>The text.</summary>
    public StoryTextTemplate Text => StoryTextTemplate.Of(TextSource);

    /// <summary>The text as parsed: a plain string (most lines; a parsed story keeps no template for it) or a template.</summary>
    internal object TextSource { get; init; } = StoryTextTemplate.Empty;

    /// <inheritdoc />
    public override bool IsInteraction => true;
}
