using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>Text with {expression} insertions, rendered when the line is shown.</summary>
public sealed class StoryTextTemplate(IReadOnlyList<object> parts)
{
    /// <summary>The parts in order: literal strings and <see cref="StoryExpression"/>s.</summary>
    public IReadOnlyList<object> Parts { get; } = parts;

    /// <summary>The inserted expressions.</summary>
    public IEnumerable<StoryExpression> Expressions => Parts.OfType<StoryExpression>();

    /// <summary>The text with every insertion evaluated.</summary>
    public string Render(IStoryExpressionContext context)
    {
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
