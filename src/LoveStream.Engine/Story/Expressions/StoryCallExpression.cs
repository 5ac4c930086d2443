/*
 * Calls a function looked up by name in the context each time, so the node itself holds only the
 * name and arguments. Evaluate enforces the signature before Invoke, which relies on arguments of
 * the declared kinds, and throws at the first fault. InferKind makes the same checks on inferred
 * kinds but collects the faults and carries on where it can.
 */
namespace LoveStream.Engine.Story;

/// <summary>A call of a registered C# function.</summary>
public sealed class StoryCallExpression(int column, string name, IReadOnlyList<StoryExpression> arguments) : StoryExpression(column)
{
    /// <summary>The function's name.</summary>
    public string Name { get; } = name;

    /// <summary>The arguments in order.</summary>
    public IReadOnlyList<StoryExpression> Arguments { get; } = arguments;

    /// <inheritdoc />
    public override IEnumerable<StoryExpression> Children => Arguments;

    /// <inheritdoc />
    public override StoryValue Evaluate(IStoryExpressionContext context)
    {
        var function = context.FindFunction(Name) ?? throw new StoryRuntimeException("unknown function " + Name);
        // Checked before any argument is evaluated, so a call with the wrong count runs none of
        // them.
        if (function.Parameters.Count != Arguments.Count)
        {
            throw new StoryRuntimeException(Name + " takes " + function.Parameters.Count + " arguments, not " + Arguments.Count);
        }

        var values = new StoryValue[Arguments.Count];
        for (var i = 0; i < values.Length; i++)
        {
            // Each value is checked before the next argument is evaluated, so a wrong first
            // argument keeps the second from running.
            values[i] = Arguments[i].Evaluate(context);
            if (values[i].Kind != function.Parameters[i])
            {
                throw new StoryRuntimeException(Name + " argument " + (i + 1) + " must be " + StoryValue.KindName(function.Parameters[i]));
            }
        }

        return function.Invoke(values);
    }

    /// <inheritdoc />
    public override StoryValueKind? InferKind(IStoryTypeContext context, List<StoryExpressionProblem> problems)
    {
        // ToArray runs the inference now, ahead of the lookup, so faults inside the arguments are
        // reported even when the function is unknown.
        var kinds = Arguments.Select(a => a.InferKind(context, problems)).ToArray();
        var function = context.FindFunction(Name);
        if (function == null)
        {
            problems.Add(new(Column, "unknown function '" + Name + "'"));
            return null;
        }

        if (function.Parameters.Count != Arguments.Count)
        {
            problems.Add(new(Column, "'" + Name + "' takes " + function.Parameters.Count + " arguments, not " + Arguments.Count));
            // Returning here also keeps the loop below from indexing past the shorter list.
            return function.Result;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            // An argument of unknown kind is accepted here and checked in Evaluate.
            if (kinds[i] is { } kind && kind != function.Parameters[i])
            {
                problems.Add(new(Arguments[i].Column, "argument " + (i + 1) + " of '" + Name + "' must be " + StoryValue.KindName(function.Parameters[i]) + ", not " + StoryValue.KindName(kind)));
            }
        }

        return function.Result;
    }
}
