namespace LoveStream.Engine.Story;

/// <summary>One "name=value" argument of a command line; the value is a literal or an {expression}.</summary>
public sealed class StoryArgumentSyntax
{
    // A literal is kept as its value; the expression object is made when first asked for, since a
    // parsed story holds every argument of every command and most are never looked at as expressions.
    private readonly StoryValue literal;
    private StoryExpression? value;

    /// <summary>An argument with its value expression.</summary>
    public StoryArgumentSyntax(string name, int nameColumn, StoryExpression value, int valueColumn)
    {
        Name = name;
        NameColumn = nameColumn;
        this.value = value;
        ValueColumn = valueColumn;
    }

    private StoryArgumentSyntax(string name, int nameColumn, StoryValue literal, int valueColumn)
    {
        Name = name;
        NameColumn = nameColumn;
        this.literal = literal;
        ValueColumn = valueColumn;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>1-based column of the name.</summary>
    public int NameColumn { get; }

    /// <summary>The value: a literal or the expression written in braces.</summary>
    public StoryExpression Value => value ??= new StoryLiteralExpression(ValueColumn, literal);

    /// <summary>1-based column of the value.</summary>
    public int ValueColumn { get; }

    /// <summary>True when the value was written as a literal rather than an {expression}.</summary>
    public bool IsLiteral => value is null or StoryLiteralExpression;

    /// <summary>The value when it is a literal, without making an expression of it.</summary>
    internal bool TryGetLiteral(out StoryValue literalValue)
    {
        switch (value)
        {
            case null:
                literalValue = literal;
                return true;
            case StoryLiteralExpression expression:
                literalValue = expression.Value;
                return true;
            default:
                literalValue = default;
                return false;
        }
    }

    /// <summary>An argument written as a literal.</summary>
    internal static StoryArgumentSyntax Literal(string name, int nameColumn, StoryValue literal, int valueColumn) => new(name, nameColumn, literal, valueColumn);
}
