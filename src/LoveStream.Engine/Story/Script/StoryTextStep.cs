namespace LoveStream.Engine.Story;

/// <summary>A narration line (no speaker) or a speaker's line.</summary>
public sealed class StoryTextStep : StoryStep
{
    /// <summary>The speaker's name, or null for narration.</summary>
    public string? Speaker { get; internal init; }

    /// <summary>The text.</summary>
    public StoryTextTemplate Text => TemplateParts != null ? new StoryTextTemplate(TemplateParts) : StoryTextTemplate.Of(Script.Text.Substring(TextStart, ContentStart + ContentLength - TextStart));

    /// <summary>
    /// The parts of the text's template when it has insertions or escapes (the template itself is made
    /// when read); null for plain text, which is the end of the line from <see cref="TextStart"/>.
    /// </summary>
    internal object[]? TemplateParts { get; init; }

    /// <summary>Where plain text starts in the file's text; it runs to the end of the line's content.</summary>
    internal int TextStart { get; init; }

    /// <inheritdoc />
    public override bool IsInteraction => true;
}
