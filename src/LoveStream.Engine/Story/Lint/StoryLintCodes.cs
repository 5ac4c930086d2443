namespace LoveStream.Engine.Story;

/// <summary>The kinds of fault the parser and the lint report.</summary>
public static class StoryLintCodes
{
    /// <summary>A line that does not parse, including expressions.</summary>
    public const string Syntax = "syntax";

    /// <summary>A label, script, declaration or line id defined twice.</summary>
    public const string Duplicate = "duplicate";

    /// <summary>A command no one registered.</summary>
    public const string UnknownCommand = "unknown-command";

    /// <summary>A parameter the command does not have.</summary>
    public const string UnknownParameter = "unknown-parameter";

    /// <summary>A required parameter left out.</summary>
    public const string MissingParameter = "missing-parameter";

    /// <summary>A parameter value of the wrong kind, or not one of the allowed values.</summary>
    public const string ParameterKind = "parameter-kind";

    /// <summary>A jump, call or option to a label that does not exist.</summary>
    public const string UndefinedLabel = "undefined-label";

    /// <summary>A variable read where no path has assigned it.</summary>
    public const string UnassignedVariable = "unassigned-variable";

    /// <summary>An expression of the wrong kind, an unknown function or a wrong call.</summary>
    public const string Expression = "expression";

    /// <summary>An art or sound address with no file behind it.</summary>
    public const string MissingAsset = "missing-asset";

    /// <summary>A line no path reaches.</summary>
    public const string Unreachable = "unreachable";

    /// <summary>A choice whose options can all be locked at the same time.</summary>
    public const string AllLocked = "all-locked";
}
