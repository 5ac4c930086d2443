namespace LoveStream.Engine.Story;

/// <summary>The kinds of token in an expression.</summary>
internal enum StoryTokenKind
{
    End,
    Integer,
    String,
    Identifier,
    Operator,
    OpenParen,
    CloseParen,
    Comma,
}

/// <summary>One expression token; <see cref="Index"/> is its 0-based offset in the source line.</summary>
internal readonly record struct StoryExpressionToken(StoryTokenKind Kind, string Text, int Index, int Length, StoryValue Value = default);
