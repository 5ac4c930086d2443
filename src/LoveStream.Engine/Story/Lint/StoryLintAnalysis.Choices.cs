/*
 * Reports choices that could leave the player with no open option, by trying each combination of
 * truth values for the atoms in the options' conditions. CheckChoices gathers the atoms with
 * CollectAtoms, and CanAllBeLocked then evaluates the conditions with Holds for each combination.
 * CollectAtoms and Holds must split an expression the same way and both name atoms through Atom,
 * because the atom's text is what ties it to its bit.
 */
namespace LoveStream.Engine.Story;

/// <summary>
/// Choices whose options can all be locked at once. Conditions are read as boolean formulas over
/// atoms (comparisons, variables, calls); "a &lt; b" is the negation of "a &gt;= b" and so on, so
/// complementary conditions are recognised. Atoms are otherwise independent, which errs on the
/// side of reporting.
/// </summary>
internal sealed partial class StoryLintAnalysis
{
    /// <summary>
    /// Each atom doubles the work: 16 allow up to 65536 combinations, and a choice with more is not
    /// checked.
    /// </summary>
    private const int MaxAtoms = 16;

    private void CheckChoices()
    {
        foreach (var choice in nodes.OfType<StoryChoiceStep>())
        {
            // An option without a condition is never locked, so such a choice cannot be stuck.
            if (choice.Options.Any(o => o.Condition == null))
            {
                continue;
            }

            var atoms = new List<string>();
            foreach (var option in choice.Options)
            {
                CollectAtoms(option.Condition!, atoms);
            }

            if (atoms.Count > MaxAtoms || !CanAllBeLocked(choice, atoms))
            {
                continue;
            }

            current = choice.Script;
            Error(choice.Line, choice.Column, StoryLintCodes.AllLocked, "every option of this choice can be locked at the same time; give one option no condition");
        }
    }

    private static bool CanAllBeLocked(StoryChoiceStep choice, List<string> atoms)
    {
        // Bit i of assignment is the truth of atoms[i]. Options "x >= 5" and "x < 5" share the
        // atom "(x>=5)": 0 opens the second, 1 opens the first, so the result is false. Plain "a"
        // and "b" are both locked at 0.
        for (var assignment = 0; assignment < 1 << atoms.Count; assignment++)
        {
            if (choice.Options.All(o => !Holds(o.Condition!, atoms, assignment)))
            {
                return true;
            }
        }

        return false;
    }

    private static void CollectAtoms(StoryExpression expression, List<string> atoms)
    {
        switch (expression)
        {
            case StoryUnaryExpression { Operator: '!' } not:
                CollectAtoms(not.Operand, atoms);
                break;
            case StoryBinaryExpression { Operator: "&&" or "||" } logic:
                CollectAtoms(logic.Left, atoms);
                CollectAtoms(logic.Right, atoms);
                break;
            case StoryLiteralExpression:
                break;
            default:
                var key = Atom(expression, out _);
                // Listing an atom once gives equal conditions the same bit and keeps the count
                // low.
                if (!atoms.Contains(key))
                {
                    atoms.Add(key);
                }

                break;
        }
    }

    /// <summary>
    /// The last arm takes the atom's bit and inverts it for a negated comparison: with bit 1 for
    /// "(x&gt;=5)", "x &lt; 5" is false.
    /// </summary>
    private static bool Holds(StoryExpression expression, List<string> atoms, int assignment) => expression switch
    {
        StoryUnaryExpression { Operator: '!' } not => !Holds(not.Operand, atoms, assignment),
        StoryBinaryExpression { Operator: "&&" } and => Holds(and.Left, atoms, assignment) && Holds(and.Right, atoms, assignment),
        StoryBinaryExpression { Operator: "||" } or => Holds(or.Left, atoms, assignment) || Holds(or.Right, atoms, assignment),
        StoryLiteralExpression { Value.Kind: StoryValueKind.Boolean } literal => literal.Value.AsBool,
        _ => ((assignment >> atoms.IndexOf(Atom(expression, out var negated))) & 1) == 1 != negated,
    };

    /// <summary>The canonical text of an atom; <paramref name="negated"/> is set for the complementary comparisons.</summary>
    private static string Atom(StoryExpression expression, out bool negated)
    {
        negated = false;
        // "hp < 3" becomes "(hp>=3)" with negated set. Operands are not swapped, so "3 > hp" stays
        // a different atom.
        if (expression is StoryBinaryExpression { Operator: "<" or "<=" or "!=" } comparison)
        {
            negated = true;
            var flipped = comparison.Operator switch { "<" => ">=", "<=" => ">", _ => "==" };
            return "(" + Print(comparison.Left) + flipped + Print(comparison.Right) + ")";
        }

        return Print(expression);
    }

    /// <summary>
    /// Equal text means equal atom, so brackets keep the grouping apart and quotes separate the
    /// string "x" from the variable x.
    /// </summary>
    private static string Print(StoryExpression expression) => expression switch
    {
        StoryLiteralExpression { Value.Kind: StoryValueKind.String } s => "\"" + s.Value.AsString + "\"",
        StoryLiteralExpression literal => literal.Value.ToString(),
        StoryVariableExpression variable => variable.Name,
        StoryUnaryExpression unary => unary.Operator + Print(unary.Operand),
        StoryBinaryExpression binary => "(" + Print(binary.Left) + binary.Operator + Print(binary.Right) + ")",
        StoryCallExpression call => call.Name + "(" + string.Join(",", call.Arguments.Select(Print)) + ")",
        _ => "?",
    };
}
