/*
 * Turns a slice of text into an expression tree by recursive descent over a token list. ParseAll
 * and ParsePrefix tokenize the slice and start at the loosest operator level; each level parses
 * its operands one level tighter, down to unary and primary, and parentheses and call arguments
 * start again from the loosest. The methods share one cursor, and each leaves it on the first
 * token it did not use. Syntax faults are thrown, so no partial tree is returned.
 */
namespace LoveStream.Engine.Story;

/// <summary>Parses expressions by precedence: || then &amp;&amp;, equality, comparison, + -, * / %, unary, primary.</summary>
internal sealed class StoryExpressionParser
{
    /// <summary>
    /// The index is the binding strength, loosest first, and ParseLevel recurses by it, so the
    /// order of rows is the precedence. Each text must match one the lexer emits.
    /// </summary>
    private static readonly string[][] Levels =
    [
        ["||"],
        ["&&"],
        ["==", "!="],
        ["<", "<=", ">", ">="],
        ["+", "-"],
        ["*", "/", "%"],
    ];

    /// <summary>
    /// With a pool the lexer clears and fills the pool's token list, so parsing must finish before
    /// that pool is used to tokenize again.
    /// </summary>
    private readonly List<StoryExpressionToken> tokens;

    // Where the line starts in the text: columns count from it, faults keep offsets in the text.
    private readonly int origin;
    /// <summary>
    /// Moves only past tokens other than End, so Current always has a token to return.
    /// </summary>
    private int position;

    private StoryExpressionParser(List<StoryExpressionToken> tokens, int origin)
    {
        this.tokens = tokens;
        this.origin = origin;
    }

    /// <summary>
    /// Parses all of text[start..end) of a line that starts at <paramref name="origin"/>; throws
    /// <see cref="StorySyntaxException"/> at an offset in the text on a fault.
    /// </summary>
    public static StoryExpression ParseAll(string text, int start, int end, StoryStringPool? pool = null, int origin = 0)
    {
        var parser = new StoryExpressionParser(StoryExpressionLexer.Tokenize(text, start, end, pool), origin);
        var expression = parser.ParseExpression();
        var rest = parser.Current;
        // Anything left over is a fault: "1 2" stops at the second number and throws at offset 2.
        if (rest.Kind != StoryTokenKind.End)
        {
            throw new StorySyntaxException(rest.Index, "unexpected '" + rest.Text + "'");
        }

        return expression;
    }

    /// <summary>Parses the longest expression at the start of text[start..end); <paramref name="stop"/> is where it ended.</summary>
    public static StoryExpression ParsePrefix(string text, int start, int end, out int stop, StoryStringPool? pool = null, int origin = 0)
    {
        var parser = new StoryExpressionParser(StoryExpressionLexer.Tokenize(text, start, end, pool), origin);
        var expression = parser.ParseExpression();
        // The whole slice has been tokenized by now, so a bad character after the expression still
        // throws. Blanks are skipped: for "a b" from offset 0, stop is 2; when everything is used,
        // it equals end.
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
        // Looping here while the right side is parsed one level tighter groups equal operators
        // from the left: 10 - 4 - 3 becomes (10 - 4) - 3, which is 3.
        while (Current.Kind == StoryTokenKind.Operator && Levels[level].Contains(Current.Text))
        {
            var op = Current;
            position++;
            var right = ParseLevel(level + 1);
            // The column is the operator's, not the left operand's: offset 42 in a line starting
            // at 40 gives column 3.
            left = new StoryBinaryExpression(op.Index - origin + 1, op.Text, left, right);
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
            // A minus on an integer literal folds into a negative literal. The lexer yields at
            // most 2147483647, so the negation cannot overflow.
            return op.Text == "-" && operand is StoryLiteralExpression { Value.Kind: StoryValueKind.Integer } literal
                ? new StoryLiteralExpression(op.Index - origin + 1, StoryValue.FromInt(-literal.Value.AsInt))
                : new StoryUnaryExpression(op.Index - origin + 1, op.Text[0], operand);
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
                return new StoryLiteralExpression(token.Index - origin + 1, token.Value);
            case StoryTokenKind.OpenParen:
                position++;
                // Parentheses leave no node of their own; they only shape the tree, and the inner
                // expression keeps its column.
                var inner = ParseExpression();
                Expect(StoryTokenKind.CloseParen, "')'");
                return inner;
            case StoryTokenKind.Identifier:
                position++;
                // Tested before the call check, so these two words can name neither a variable nor
                // a function.
                if (token.Text is "true" or "false")
                {
                    return new StoryLiteralExpression(token.Index - origin + 1, StoryValue.FromBool(token.Text == "true"));
                }

                return Current.Kind == StoryTokenKind.OpenParen ? ParseCall(token) : new StoryVariableExpression(token.Index - origin + 1, token.Text);
            case StoryTokenKind.End:
                throw new StorySyntaxException(token.Index, "expression expected");
            default:
                throw new StorySyntaxException(token.Index, "unexpected '" + token.Text + "'");
        }
    }

    private StoryCallExpression ParseCall(StoryExpressionToken name)
    {
        // Steps over the opening parenthesis the caller has seen. Empty parentheses give no
        // arguments, while a trailing comma, as in f(a,), fails because an expression must follow
        // it.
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
        return new StoryCallExpression(name.Index - origin + 1, name.Text, arguments);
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
