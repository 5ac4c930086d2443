/*
 * Applies '!' or '-' to one operand: Evaluate computes the value during play, while InferKind
 * derives the kind without running anything and adds a mismatch to the problem list.
 */
namespace LoveStream.Engine.Story;

/// <summary>Logical not (!) or arithmetic negation (-).</summary>
public sealed class StoryUnaryExpression(int column, char op, StoryExpression operand) : StoryExpression(column)
{
    /// <summary>'!' or '-'.</summary>
    public char Operator { get; } = op;

    /// <summary>The operand.</summary>
    public StoryExpression Operand { get; } = operand;

    /// <inheritdoc />
    public override IEnumerable<StoryExpression> Children => [Operand];

    /// <inheritdoc />
    public override StoryValue Evaluate(IStoryExpressionContext context)
    {
        var value = Operand.Evaluate(context);
        // Anything but '!' negates; checked makes negating int.MinValue throw OverflowException
        // rather than wrap round to itself.
        return Operator == '!' ? StoryValue.FromBool(!value.AsBool) : StoryValue.FromInt(checked(-value.AsInt));
    }

    /// <inheritdoc />
    public override StoryValueKind? InferKind(IStoryTypeContext context, List<StoryExpressionProblem> problems)
    {
        var wanted = Operator == '!' ? StoryValueKind.Boolean : StoryValueKind.Integer;
        var kind = Operand.InferKind(context, problems);
        // A null kind means the operand's kind is unknown, which is not a fault.
        if (kind is { } actual && actual != wanted)
        {
            problems.Add(new(Column, "operator '" + Operator + "' needs " + StoryValue.KindName(wanted) + ", not " + StoryValue.KindName(actual)));
        }

        // Returned even after a mismatch, so an enclosing expression does not report the same
        // mistake again.
        return wanted;
    }
}
