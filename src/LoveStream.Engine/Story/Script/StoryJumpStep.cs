namespace LoveStream.Engine.Story;

/// <summary>"-> label" (goto) or "=> label" (call), optionally "when condition".</summary>
public sealed class StoryJumpStep : StoryStep
{
    /// <summary>The target label.</summary>
    public string Target { get; internal init; } = "";

    /// <summary>1-based column of the target.</summary>
    public int TargetColumn { get; internal init; }

    /// <summary>True for a call, which a later return comes back from.</summary>
    public bool IsCall { get; internal init; }

    /// <summary>The condition, or null for an unconditional jump.</summary>
    public StoryExpression? Condition { get; internal init; }
}
