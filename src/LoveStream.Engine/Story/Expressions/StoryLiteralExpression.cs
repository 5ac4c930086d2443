namespace LoveStream.Engine.Story;

/// <summary>An integer, boolean or string literal.</summary>
public sealed class StoryLiteralExpression(int column, StoryValue value) : StoryExpression(column)
{
    /// <summary>The literal's value.</summary>
    public StoryValue Value { get; } = value;

    /// <inheritdoc />
    public override StoryValue Evaluate(IStoryExpressionContext context) => Value;

    /// <inheritdoc />
    public override StoryValueKind? InferKind(IStoryTypeContext context, List<StoryExpressionProblem> problems) => Value.Kind;
}
