namespace LoveStream.Engine.Story;

/// <summary>"$ name = expr", "$ name += expr", "$ name -= expr", or "$ call(...)" for a function's effect.</summary>
public sealed class StorySetStep : StoryStep
{
    /// <summary>The assigned variable, or null for a bare function call.</summary>
    public string? Variable { get; internal init; }

    /// <summary>1-based column of the variable name.</summary>
    public int VariableColumn { get; internal init; }

    /// <summary>"=", "+=" or "-=".</summary>
    public string Operator { get; internal init; } = "=";

    /// <summary>The value expression.</summary>
    public StoryExpression Expression { get; internal init; } = null!;
}
