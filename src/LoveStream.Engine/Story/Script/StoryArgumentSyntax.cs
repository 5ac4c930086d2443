namespace LoveStream.Engine.Story;

/// <summary>One "name=value" argument of a command line; the value is a literal or an {expression}.</summary>
public sealed record StoryArgumentSyntax(string Name, int NameColumn, StoryExpression Value, int ValueColumn)
{
    /// <summary>True when the value was written as a literal rather than an {expression}.</summary>
    public bool IsLiteral => Value is StoryLiteralExpression;
}
