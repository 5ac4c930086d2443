namespace LoveStream.Engine.Story;

/// <summary>A parsed script expression; evaluated against the runner's variables and functions.</summary>
public abstract class StoryExpression(int column)
{
    /// <summary>1-based column of the expression's first character in its source line.</summary>
    public int Column { get; } = column;

    /// <summary>The sub-expressions, for analysis.</summary>
    public virtual IEnumerable<StoryExpression> Children => [];

    /// <summary>Computes the value.</summary>
    public abstract StoryValue Evaluate(IStoryExpressionContext context);

    /// <summary>Works out the result kind without running anything; reports faults to <paramref name="problems"/>. Null when unknown.</summary>
    public abstract StoryValueKind? InferKind(IStoryTypeContext context, List<StoryExpressionProblem> problems);

    /// <summary>This expression and every sub-expression, depth first.</summary>
    public IEnumerable<StoryExpression> DescendantsAndSelf()
    {
        yield return this;
        foreach (var child in Children)
        {
            foreach (var node in child.DescendantsAndSelf())
            {
                yield return node;
            }
        }
    }
}

/// <summary>A fault found in an expression, at a 1-based column.</summary>
public readonly record struct StoryExpressionProblem(int Column, string Message);
