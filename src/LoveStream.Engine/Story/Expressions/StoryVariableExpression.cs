namespace LoveStream.Engine.Story;

/// <summary>A variable read.</summary>
public sealed class StoryVariableExpression(int column, string name) : StoryExpression(column)
{
    /// <summary>The variable's name.</summary>
    public string Name { get; } = name;

    /// <inheritdoc />
    public override StoryValue Evaluate(IStoryExpressionContext context) => context.GetVariable(Name);

    /// <inheritdoc />
    public override StoryValueKind? InferKind(IStoryTypeContext context, List<StoryExpressionProblem> problems) =>
        context.VariableKind(Name);
}
