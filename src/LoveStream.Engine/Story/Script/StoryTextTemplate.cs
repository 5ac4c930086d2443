using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>Text with {expression} insertions, rendered when the line is shown.</summary>
public sealed class StoryTextTemplate
{
    // Most text is one literal: kept as the string alone, its list of parts made only when asked for.
    private readonly string? plain;
    private IReadOnlyList<object>? parts;

    /// <summary>A template of parts: literal strings and <see cref="StoryExpression"/>s.</summary>
    public StoryTextTemplate(IReadOnlyList<object> parts) => this.parts = parts;

    private StoryTextTemplate(string plain) => this.plain = plain;

    /// <summary>The parts in order: literal strings and <see cref="StoryExpression"/>s.</summary>
    public IReadOnlyList<object> Parts => parts ??= [plain!];

    /// <summary>The inserted expressions.</summary>
    public IEnumerable<StoryExpression> Expressions => plain != null ? [] : Parts.OfType<StoryExpression>();

    /// <summary>A template without parts, for lines built without one.</summary>
    internal static StoryTextTemplate Empty { get; } = new([]);

    /// <summary>The template of parsed text: a template as it is, a plain string as a template of it.</summary>
    internal static StoryTextTemplate Of(object parsed) => parsed as StoryTextTemplate ?? new((string)parsed);

    /// <summary>The text with every insertion evaluated.</summary>
    public string Render(IStoryExpressionContext context)
    {
        if (plain != null)
        {
            return plain;
        }

        if (Parts.Count == 1 && Parts[0] is string only)
        {
            return only;
        }

        var builder = new StringBuilder();
        foreach (var part in Parts)
        {
            builder.Append(part is StoryExpression expression ? expression.Evaluate(context).ToString() : (string)part);
        }

        return builder.ToString();
    }
}
