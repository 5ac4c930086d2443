/*
 * Checks one command step against its definition in the registry. CheckCommand first goes through
 * the arguments given, matching name and kind and passing string literals on to CheckLiteral, and
 * then looks for required parameters that were left out. InferArgument runs on each argument, even
 * where the command or parameter is unknown, so that faults inside its expression still come out.
 */
namespace LoveStream.Engine.Story;

/// <summary>Command checks: known command, known parameters, kinds, allowed values, assets.</summary>
internal sealed partial class StoryLintAnalysis
{
    private void CheckCommand(StoryCommandStep step)
    {
        // The arguments as parsed: reading the list would make an object of each.
        var arguments = step.ArgumentEntries;
        var definition = registry.FindCommand(step.Identifier);
        // With no definition there are no parameters to compare with, so only the argument
        // expressions are examined.
        if (definition == null)
        {
            Error(step.Line, step.IdentifierColumn, StoryLintCodes.UnknownCommand, "unknown command '" + step.Identifier + "'");
            foreach (var argument in arguments)
            {
                InferArgument(argument);
            }

            return;
        }

        foreach (var argument in arguments)
        {
            var parameter = definition.Find(argument.Name);
            if (parameter == null)
            {
                Error(step.Line, argument.NameColumn, StoryLintCodes.UnknownParameter,
                    "'" + step.Identifier + "' has no parameter '" + argument.Name + "' (it has: " + string.Join(", ", definition.Parameters.Select(p => p.Name)) + ")");
                InferArgument(argument);
                continue;
            }

            var kind = InferArgument(argument);
            // An unknown kind (null) passes. After a mismatch the value checks are skipped, as
            // they apply to a value of the right kind.
            if (kind is { } actual && actual != parameter.ValueKind)
            {
                Error(step.Line, argument.ValueColumn, StoryLintCodes.ParameterKind,
                    "'" + argument.Name + "' of '" + step.Identifier + "' is " + StoryValue.KindName(parameter.ValueKind) + ", not " + StoryValue.KindName(actual));
                continue;
            }

            // Only a literal's text is known before play; a computed string goes without the value
            // and asset checks.
            if (argument.TryGetLiteral(out var literal) && literal.Kind == StoryValueKind.String)
            {
                CheckLiteral(step, argument, parameter, literal.AsString);
            }
        }

        foreach (var parameter in definition.Parameters)
        {
            // Runs after the arguments, so a misspelt required parameter yields two errors: the
            // unknown name and the missing one.
            if (parameter.Required && !Gives(arguments, parameter.Name))
            {
                Error(step.Line, step.IdentifierColumn, StoryLintCodes.MissingParameter, "'" + step.Identifier + "' needs parameter '" + parameter.Name + "'");
            }
        }
    }

    private static bool Gives(ReadOnlySpan<StoryArgumentList.Entry> arguments, string name)
    {
        foreach (var argument in arguments)
        {
            // String equality is ordinal here, so a name in different case does not count as
            // given.
            if (argument.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    // A literal has its kind and nothing to report; looking at it leaves the parsed story as it is.
    private StoryValueKind? InferArgument(StoryArgumentList.Entry argument) =>
        argument.TryGetLiteral(out var literal) ? literal.Kind : Infer(argument.Expression!);

    private void CheckLiteral(StoryCommandStep step, StoryArgumentList.Entry argument, StoryParameter parameter, string value)
    {
        // No list of allowed values means any text will do. This check does not end the method, so
        // one literal can fail both this and the asset check.
        if (parameter.AllowedValues is { } allowed && !allowed.Contains(value))
        {
            Error(step.Line, argument.ValueColumn, StoryLintCodes.ParameterKind,
                "'" + argument.Name + "' must be one of " + string.Join(", ", allowed) + ", not '" + value + "'");
        }

        // A null assetExists turns asset checks off; StoryLint.Run passes the resolver's Exists,
        // which looks for the file under the content root.
        if (parameter.Asset != StoryAssetKind.None && assetExists != null && !assetExists(value, parameter.Asset))
        {
            var what = parameter.Asset == StoryAssetKind.Sound ? "sound" : "art";
            Error(step.Line, argument.ValueColumn, StoryLintCodes.MissingAsset, "missing " + what + " '" + value + "'");
        }
    }
}
