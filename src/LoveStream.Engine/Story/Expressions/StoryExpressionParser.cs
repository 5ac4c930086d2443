namespace LoveStream.Engine.Story;

/// <summary>Parses expressions by precedence: || then &amp;&amp;, equality, comparison, + -, * / %, unary, primary.</summary>
internal sealed class StoryExpressionParser
{
    private static readonly string[][] Levels =
    [
        ["||"],
        ["&&"],
        ["==", "!="],
        ["<", "<=", ">", ">="],
        ["+", "-"],
        ["*", "/", "%"],
    ];

    private readonly List<StoryExpressionToken> tokens;
    private int position;

    private StoryExpressionParser(List<StoryExpressionToken> tokens) => this.tokens = tokens;

    /// <summary>Parses all of line[start..end); throws <see cref="StorySyntaxException"/> on a fault.</summary>
    public static StoryExpression ParseAll(string line, int start, int end, StoryStringPool? pool = null)
    {
        var parser = new StoryExpressionParser(StoryExpressionLexer.Tokenize(line, start, end, pool));
        var expression = parser.ParseExpression();
        var rest = parser.Current;
        if (rest.Kind != StoryTokenKind.End)
        {
            throw new StorySyntaxException(rest.Index, "unexpected '" + rest.Text + "'");
        }

        return expression;
    }

    /// <summary>Parses the longest expression at the start of line[start..end); <paramref name="stop"/> is where it ended.</summary>
    public static StoryExpression ParsePrefix(string line, int start, int end, out int stop, StoryStringPool? pool = null)
    {
        var parser = new StoryExpressionParser(StoryExpressionLexer.Tokenize(line, start, end, pool));
        var expression = parser.ParseExpression();
        stop = parser.Current.Index;
        return expression;
    }

    private StoryExpressionToken Current => tokens[position];

    private StoryExpression ParseExpression() => ParseLevel(0);

    private StoryExpression ParseLevel(int level)
    {
        if (level == Levels.Length)
        {
            return ParseUnary();
        }

        var left = ParseLevel(level + 1);
        while (Current.Kind == StoryTokenKind.Operator && Levels[level].Contains(Current.Text))
        {
            var op = Current;
            position++;
            var right = ParseLevel(level + 1);
            left = new StoryBinaryExpression(op.Index + 1, op.Text, left, right);
        }

        return left;
    }

    private StoryExpression ParseUnary()
    {
        if (Current.Kind == StoryTokenKind.Operator && Current.Text is "!" or "-")
        {
            var op = Current;
            position++;
            var operand = ParseUnary();
            return op.Text == "-" && operand is StoryLiteralExpression { Value.Kind: StoryValueKind.Integer } literal
                ? new StoryLiteralExpression(op.Index + 1, StoryValue.FromInt(-literal.Value.AsInt))
                : new StoryUnaryExpression(op.Index + 1, op.Text[0], operand);
        }

        return ParsePrimary();
    }

    private StoryExpression ParsePrimary()
    {
        var token = Current;
        switch (token.Kind)
        {
            case StoryTokenKind.Integer or StoryTokenKind.String:
                position++;
                return new StoryLiteralExpression(token.Index + 1, token.Value);
            case StoryTokenKind.OpenParen:
                position++;
                var inner = ParseExpression();
                Expect(StoryTokenKind.CloseParen, "')'");
                return inner;
            case StoryTokenKind.Identifier:
                position++;
                if (token.Text is "true" or "false")
                {
                    return new StoryLiteralExpression(token.Index + 1, StoryValue.FromBool(token.Text == "true"));
                }

                return Current.Kind == StoryTokenKind.OpenParen ? ParseCall(token) : new StoryVariableExpression(token.Index + 1, token.Text);
            case StoryTokenKind.End:
                throw new StorySyntaxException(token.Index, "expression expected");
            default:
                throw new StorySyntaxException(token.Index, "unexpected '" + token.Text + "'");
        }
    }

    private StoryCallExpression ParseCall(StoryExpressionToken name)
    {
        position++;
        var arguments = new List<StoryExpression>();
        if (Current.Kind != StoryTokenKind.CloseParen)
        {
            arguments.Add(ParseExpression());
            while (Current.Kind == StoryTokenKind.Comma)
            {
                position++;
                arguments.Add(ParseExpression());
            }
        }

        Expect(StoryTokenKind.CloseParen, "')'");
        return new StoryCallExpression(name.Index + 1, name.Text, arguments);
    }

    private void Expect(StoryTokenKind kind, string what)
    {
        if (Current.Kind != kind)
        {
            throw new StorySyntaxException(Current.Index, what + " expected");
        }

        position++;
    }
}
