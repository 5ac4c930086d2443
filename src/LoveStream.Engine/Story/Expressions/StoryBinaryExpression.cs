/*
 * Applies one infix operator to two sub-expressions, in two separate passes. Evaluate computes the
 * value and throws StoryRuntimeException for equality across kinds, a zero divisor or an unknown
 * operator. InferKind works out only the kind and adds faults to the caller's list instead of
 * throwing, so one pass can report several. Both switch on the operator text, so a new operator
 * needs handling in each.
 */
namespace LoveStream.Engine.Story;

/// <summary>A binary operation: arithmetic, comparison, equality or logic.</summary>
public sealed class StoryBinaryExpression(int column, string op, StoryExpression left, StoryExpression right) : StoryExpression(column)
{
    /// <summary>The operator as written ("+", "&lt;=", "&amp;&amp;" ...).</summary>
    public string Operator { get; } = op;

    /// <summary>The left operand.</summary>
    public StoryExpression Left { get; } = left;

    /// <summary>The right operand.</summary>
    public StoryExpression Right { get; } = right;

    /// <inheritdoc />
    public override IEnumerable<StoryExpression> Children => [Left, Right];

    /// <inheritdoc />
    public override StoryValue Evaluate(IStoryExpressionContext context)
    {
        switch (Operator)
        {
            // The logic operators are settled before the shared operand evaluation below, so the
            // right side runs only when the left does not decide the result. With x = 0, `x != 0
            // && 10 / x > 1` never reaches the division.
            case "&&":
                return StoryValue.FromBool(Left.Evaluate(context).AsBool && Right.Evaluate(context).AsBool);
            case "||":
                return StoryValue.FromBool(Left.Evaluate(context).AsBool || Right.Evaluate(context).AsBool);
        }

        var a = Left.Evaluate(context);
        var b = Right.Evaluate(context);
        switch (Operator)
        {
            // One string operand is enough to join. The tree groups from the left, so 1 + 2 + "a"
            // adds the integers first and joins afterwards.
            case "+" when a.Kind == StoryValueKind.String || b.Kind == StoryValueKind.String:
                return StoryValue.FromString(a.ToString() + b.ToString());
            case "==":
                return StoryValue.FromBool(SameKind(a, b) && a.Equals(b));
            case "!=":
                return StoryValue.FromBool(!(SameKind(a, b) && a.Equals(b)));
        }

        int x = a.AsInt, y = b.AsInt;
        // An overflowing sum, difference or product, such as 2147483647 + 1, throws
        // OverflowException instead of wrapping. Division truncates toward zero and the remainder
        // keeps the dividend's sign: -7 / 2 is -3 and -7 % 2 is -1.
        return Operator switch
        {
            "+" => StoryValue.FromInt(checked(x + y)),
            "-" => StoryValue.FromInt(checked(x - y)),
            "*" => StoryValue.FromInt(checked(x * y)),
            "/" => StoryValue.FromInt(y == 0 ? throw new StoryRuntimeException("division by zero") : x / y),
            "%" => StoryValue.FromInt(y == 0 ? throw new StoryRuntimeException("division by zero") : x % y),
            "<" => StoryValue.FromBool(x < y),
            "<=" => StoryValue.FromBool(x <= y),
            ">" => StoryValue.FromBool(x > y),
            ">=" => StoryValue.FromBool(x >= y),
            _ => throw new StoryRuntimeException("unknown operator " + Operator),
        };
    }

    /// <inheritdoc />
    public override StoryValueKind? InferKind(IStoryTypeContext context, List<StoryExpressionProblem> problems)
    {
        var a = Left.InferKind(context, problems);
        var b = Right.InferKind(context, problems);
        switch (Operator)
        {
            case "&&" or "||":
                Expect(StoryValueKind.Boolean, a, b, problems);
                return StoryValueKind.Boolean;
            case "==" or "!=":
                // Only two known, different kinds are reported; an unknown (null) side is left to
                // the check at run time.
                if (a is { } ka && b is { } kb && ka != kb)
                {
                    problems.Add(new(Column, "cannot compare " + StoryValue.KindName(ka) + " with " + StoryValue.KindName(kb)));
                }

                return StoryValueKind.Boolean;
            case "+" when a == StoryValueKind.String || b == StoryValueKind.String:
                // The kind stays String even after this fault, so the enclosing expression can
                // still be checked.
                if (a == StoryValueKind.Void || b == StoryValueKind.Void)
                {
                    problems.Add(new(Column, "operator '+' cannot join nothing"));
                }

                return StoryValueKind.String;
            case "<" or "<=" or ">" or ">=":
                Expect(StoryValueKind.Integer, a, b, problems);
                return StoryValueKind.Boolean;
            default:
                Expect(StoryValueKind.Integer, a, b, problems);
                return StoryValueKind.Integer;
        }
    }

    /// <summary>
    /// Returns true or throws, never false: both 1 == "1" and 1 != "1" fail instead of yielding a
    /// boolean.
    /// </summary>
    private static bool SameKind(StoryValue a, StoryValue b) =>
        a.Kind == b.Kind ? true : throw new StoryRuntimeException("cannot compare " + StoryValue.KindName(a.Kind) + " with " + StoryValue.KindName(b.Kind));

    /// <summary>
    /// Stops at the first known operand of the wrong kind, so `true - "a"` yields one problem,
    /// about the left side. Unknown kinds pass.
    /// </summary>
    private void Expect(StoryValueKind wanted, StoryValueKind? a, StoryValueKind? b, List<StoryExpressionProblem> problems)
    {
        foreach (var kind in new[] { a, b })
        {
            if (kind is { } actual && actual != wanted)
            {
                problems.Add(new(Column, "operator '" + Operator + "' needs " + StoryValue.KindName(wanted) + ", not " + StoryValue.KindName(actual)));
                return;
            }
        }
    }
}
