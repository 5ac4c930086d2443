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
    internal bool TryGetLiteral(out StoryValue literalValue) => LiteralOf(value, literal, out literalValue);

    // A value kept as a literal (no expression) or written as one gives it; an {expression} does not.
    internal static bool LiteralOf(StoryExpression? expression, StoryValue kept, out StoryValue literalValue)
    {
        switch (expression)
        {
            case null:
                literalValue = kept;
                return true;
            case StoryLiteralExpression written:
                literalValue = written.Value;
                return true;
            default:
                literalValue = default;
                return false;
        }
    }

    /// <summary>An argument written as a literal.</summary>
    internal static StoryArgumentSyntax Literal(string name, int nameColumn, StoryValue literal, int valueColumn) => new(name, nameColumn, literal, valueColumn);
}

/// <summary>
/// A command's arguments: a view of its rows in the file's one array of arguments, since a parsed
/// story holds every argument of every command; each is made as an object only when looked at.
/// </summary>
internal sealed class StoryArgumentList(StoryArgumentList.Entry[] rows, int start, int count) : IReadOnlyList<StoryArgumentSyntax>
{
    public int Count => count;

    /// <summary>The values written as {expressions}, in order, without making argument objects.</summary>
    public IEnumerable<StoryExpression> Expressions
    {
        get
        {
            for (var i = start; i < start + count; i++)
            {
                if (rows[i].Expression is { } expression)
                {
                    yield return expression;
                }
            }
        }
    }

    public StoryArgumentSyntax this[int index] => (uint)index < (uint)count ? rows[start + index].ToSyntax() : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerator<StoryArgumentSyntax> GetEnumerator()
    {
        for (var i = start; i < start + count; i++)
        {
            yield return rows[i].ToSyntax();
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One argument: an expression, or else a literal value. Packed small: a story keeps one a parameter.</summary>
    internal readonly struct Entry
    {
        // The expression or a string literal's text; an integer or boolean literal's number; the
        // literal's kind (Void for an expression).
        private readonly object? value;
        private readonly int number;
        private readonly StoryValueKind kind;

        public Entry(string name, int nameColumn, StoryExpression? expression, StoryValue literal)
        {
            Name = name;
            NameColumn = nameColumn;
            if (expression != null)
            {
                value = expression;
                kind = StoryValueKind.Void;
                return;
            }

            kind = literal.Kind;
            value = kind == StoryValueKind.String ? literal.AsString : null;
            number = kind switch
            {
                StoryValueKind.Integer => literal.AsInt,
                StoryValueKind.Boolean => literal.AsBool ? 1 : 0,
                _ => 0,
            };
        }

        public string Name { get; }

        public int NameColumn { get; }

        /// <summary>The value is written straight after "name=".</summary>
        public int ValueColumn => NameColumn + Name.Length + 1;

        public StoryExpression? Expression => value as StoryExpression;

        public StoryValue Literal => kind switch
        {
            StoryValueKind.Integer => StoryValue.FromInt(number),
            StoryValueKind.Boolean => StoryValue.FromBool(number != 0),
            StoryValueKind.String => StoryValue.FromString((string)value!),
            _ => default,
        };

        /// <summary>The value when it is a literal.</summary>
        public bool TryGetLiteral(out StoryValue literal) => StoryArgumentSyntax.LiteralOf(Expression, Literal, out literal);

        public StoryArgumentSyntax ToSyntax() => Expression != null
            ? new StoryArgumentSyntax(Name, NameColumn, Expression, ValueColumn)
            : StoryArgumentSyntax.Literal(Name, NameColumn, Literal, ValueColumn);
    }
}
