namespace LoveStream.Engine.Story;

/// <summary>How serious a diagnostic is; any error fails the lint.</summary>
public enum StoryDiagnosticSeverity
{
    /// <summary>Worth a look; does not fail the lint.</summary>
    Warning,

    /// <summary>The script is wrong; fails the lint.</summary>
    Error,
}

/// <summary>One message about a script, placed at a 1-based line and column; <see cref="Code"/> names the kind of fault.</summary>
public sealed record StoryDiagnostic(StoryDiagnosticSeverity Severity, string File, int Line, int Column, string Message, string Code = StoryLintCodes.Syntax)
{
    /// <summary>The compiler-style form "file:line:column: error: message".</summary>
    public override string ToString() =>
        File + ":" + Line + ":" + Column + ": " + (Severity == StoryDiagnosticSeverity.Error ? "error" : "warning") + " " + Code + ": " + Message;
}
