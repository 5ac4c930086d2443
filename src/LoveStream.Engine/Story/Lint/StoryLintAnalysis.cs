/*
 * Checks each step of a built story program and collects what is wrong as error diagnostics. Run
 * first works out a kind for the variables, then walks the scripts step by step, and ends with the
 * flow and choice checks. Expressions ask back through VariableKind and FindFunction while their
 * kind is inferred, so the kinds table must be filled before a step is checked. The current script
 * and line are shared state that Error and the expression checks read to place a diagnostic.
 */
namespace LoveStream.Engine.Story;

/// <summary>The checks of one lint run over a built program.</summary>
internal sealed partial class StoryLintAnalysis : IStoryTypeContext
{
    private readonly StoryProgram program;
    private readonly StoryRegistry registry;
    private readonly Func<string, StoryAssetKind, bool>? assetExists;
    private readonly Dictionary<string, StoryValueKind> kinds = new(StringComparer.Ordinal);
    private readonly List<StoryExpressionProblem> problems = [];
    /// <summary>
    /// Null until Run enters its script loop; Error reads its path, so no diagnostic can be added
    /// before that.
    /// </summary>
    private StoryScript current = null!;
    private int currentLine;

    public StoryLintAnalysis(StoryProgram program, StoryRegistry registry, Func<string, StoryAssetKind, bool>? assetExists)
    {
        this.program = program;
        this.registry = registry;
        this.assetExists = assetExists;
    }

    public List<StoryDiagnostic> Diagnostics { get; } = [];

    /// <summary>
    /// Meant for one call per instance: Diagnostics is not cleared, so a second run would add the
    /// same errors again.
    /// </summary>
    public void Run()
    {
        InferVariableKinds();
        foreach (var script in program.Scripts.Values)
        {
            current = script;
            foreach (var step in script.Steps)
            {
                currentLine = step.Line;
                CheckStep(step);
            }
        }

        CheckFlow();
        CheckChoices();
    }

    /// <summary>
    /// A host variable's kind wins over one inferred from scripts. Null means the kind is unknown,
    /// which callers treat as nothing to compare rather than as an error.
    /// </summary>
    public StoryValueKind? VariableKind(string name) =>
        registry.HostVariableKind(name) ?? (kinds.TryGetValue(name, out var kind) ? kind : null);

    public StoryFunction? FindFunction(string name) => registry.FindFunction(name);

    /// <summary>Declared kinds first, then the kind of each variable's first assignment, in two passes so assignments may use each other.</summary>
    private void InferVariableKinds()
    {
        // Problems met here are dropped, because kinds may still be incomplete; the step checks
        // infer the expressions again through Infer, which reports them.
        var ignored = new List<StoryExpressionProblem>();
        foreach (var declaration in program.Declarations.Values)
        {
            if (declaration.Initial.InferKind(this, ignored) is { } kind and not StoryValueKind.Void)
            {
                kinds[declaration.Name] = kind;
            }
        }

        // With "a = b" ahead of "b = 1", the first pass may learn only b, and the second then
        // finds a through it.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var step in program.Scripts.Values.SelectMany(s => s.Steps).OfType<StorySetStep>())
            {
                // The first assignment whose kind can be inferred decides, which need not be the
                // first one written; declared variables are already in the table and keep their
                // kind.
                if (step.Variable != null && !kinds.ContainsKey(step.Variable) && step.Expression.InferKind(this, ignored) is { } kind and not StoryValueKind.Void)
                {
                    // Any operator but "=" makes the variable an integer, whatever kind its
                    // expression has.
                    kinds[step.Variable] = step.Operator == "=" ? kind : StoryValueKind.Integer;
                }
            }
        }
    }

    private void CheckStep(StoryStep step)
    {
        switch (step)
        {
            case StoryTextStep text:
                CheckTemplate(text.TemplateParts);
                break;
            case StoryCommandStep command:
                CheckCommand(command);
                break;
            case StorySetStep set:
                CheckSet(set);
                break;
            case StoryJumpStep jump:
                CheckLabel(jump.Target, jump.Line, jump.TargetColumn);
                CheckCondition(jump.Condition);
                break;
            case StoryChoiceStep choice:
                foreach (var option in choice.Options)
                {
                    // Moves the shared line from the choice to the option, so template, condition
                    // and locked reason errors point at the option itself.
                    currentLine = option.Line;
                    CheckTemplate(option.TemplateParts);
                    CheckLabel(option.Target, option.Line, option.TargetColumn);
                    CheckCondition(option.Condition);
                    if (option.LockedReason != null)
                    {
                        Expect(option.LockedReason, StoryValueKind.String, "a locked reason");
                    }
                }

                break;
        }
    }

    private void CheckSet(StorySetStep set)
    {
        // Inferred before the early returns, so faults inside the expression are reported even
        // when there is no variable or it may not be assigned.
        var kind = Infer(set.Expression);
        if (set.Variable == null)
        {
            return;
        }

        if (set.Variable == StoryRegistry.ArgumentVariable || registry.HostVariableKind(set.Variable) != null)
        {
            Error(set.Line, set.VariableColumn, StoryLintCodes.Expression, "'" + set.Variable + "' is set by the game and cannot be assigned");
            return;
        }

        // If x was first set to 1, a later x = "a" is reported as a mismatch, since x holds an
        // integer. Compound operators want an integer even when the variable's kind is unknown.
        var wanted = set.Operator == "=" ? VariableKind(set.Variable) : StoryValueKind.Integer;
        if (kind is { } actual && wanted is { } expected && actual != expected)
        {
            Error(set.Line, set.Expression.Column, StoryLintCodes.Expression, "'" + set.Variable + "' holds " + StoryValue.KindName(expected) + ", not " + StoryValue.KindName(actual));
        }
        else if (kind == StoryValueKind.Void)
        {
            Error(set.Line, set.Expression.Column, StoryLintCodes.Expression, "the expression gives no value");
        }
    }

    private void CheckLabel(string target, int line, int column)
    {
        if (!program.Labels.ContainsKey(target))
        {
            Error(line, column, StoryLintCodes.UndefinedLabel, "no label '" + target + "'");
        }
    }

    private void CheckCondition(StoryExpression? condition)
    {
        if (condition != null)
        {
            Expect(condition, StoryValueKind.Boolean, "a condition");
        }
    }

    // The parts as parsed (null for plain text, which has no insertion): no template is made for them.
    private void CheckTemplate(object[]? parts)
    {
        foreach (var part in parts ?? [])
        {
            if (part is StoryExpression expression && Infer(expression) == StoryValueKind.Void)
            {
                Error(currentLine, expression.Column, StoryLintCodes.Expression, "an insertion must give a value");
            }
        }
    }

    private void Expect(StoryExpression expression, StoryValueKind wanted, string what)
    {
        // An unknown kind passes silently, since no mismatch can be shown; a void expression does
        // count as the wrong kind.
        if (Infer(expression) is { } kind && kind != wanted)
        {
            Error(currentLine, expression.Column, StoryLintCodes.Expression, what + " must be " + StoryValue.KindName(wanted) + ", not " + StoryValue.KindName(kind));
        }
    }

    /// <summary>Infers a kind and reports the expression's own faults.</summary>
    private StoryValueKind? Infer(StoryExpression expression)
    {
        // The list is reused between calls, so it must be emptied first or earlier problems would
        // be reported again at this line.
        problems.Clear();
        var kind = expression.InferKind(this, problems);
        foreach (var problem in problems)
        {
            Error(currentLine, problem.Column, StoryLintCodes.Expression, problem.Message);
        }

        return kind;
    }

    private void Error(int line, int column, string code, string message) =>
        Diagnostics.Add(new StoryDiagnostic(StoryDiagnosticSeverity.Error, current.Path, line, column, message, code));
}
