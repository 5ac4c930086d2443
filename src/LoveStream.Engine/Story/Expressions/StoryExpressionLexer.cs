using System.Globalization;
using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>Splits an expression (a slice of a source line) into tokens.</summary>
internal static class StoryExpressionLexer
{
    private static readonly string[] TwoCharOperators = ["==", "!=", "<=", ">=", "&&", "||"];

    /// <summary>Tokens of line[start..end), closed by an End token at <paramref name="end"/>.</summary>
    public static List<StoryExpressionToken> Tokenize(string line, int start, int end)
    {
        var tokens = new List<StoryExpressionToken>();
        var i = start;
        while (i < end)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }

            if (char.IsAsciiDigit(c))
            {
                var j = i;
                while (j < end && char.IsAsciiDigit(line[j]))
                {
                    j++;
                }

                if (!int.TryParse(line.AsSpan(i, j - i), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                {
                    throw new StorySyntaxException(i, "integer too large");
                }

                tokens.Add(new(StoryTokenKind.Integer, line[i..j], i, j - i, StoryValue.FromInt(number)));
                i = j;
            }
            else if (c == '"')
            {
                var (text, next) = ReadString(line, i, end);
                tokens.Add(new(StoryTokenKind.String, line[i..next], i, next - i, StoryValue.FromString(text)));
                i = next;
            }
            else if (IsIdentifierStart(c))
            {
                var j = i + 1;
                while (j < end && IsIdentifierPart(line[j]))
                {
                    j++;
                }

                tokens.Add(new(StoryTokenKind.Identifier, line[i..j], i, j - i));
                i = j;
            }
            else if (c is '(' or ')' or ',')
            {
                var kind = c == '(' ? StoryTokenKind.OpenParen : c == ')' ? StoryTokenKind.CloseParen : StoryTokenKind.Comma;
                tokens.Add(new(kind, c.ToString(), i, 1));
                i++;
            }
            else if (i + 1 < end && TwoCharOperators.Contains(line.Substring(i, 2)))
            {
                tokens.Add(new(StoryTokenKind.Operator, line.Substring(i, 2), i, 2));
                i += 2;
            }
            else if ("+-*/%<>!".Contains(c))
            {
                tokens.Add(new(StoryTokenKind.Operator, c.ToString(), i, 1));
                i++;
            }
            else
            {
                throw new StorySyntaxException(i, "unexpected character '" + c + "'");
            }
        }

        tokens.Add(new(StoryTokenKind.End, "", end, 0));
        return tokens;
    }

    /// <summary>Reads a double-quoted literal starting at <paramref name="start"/>; returns the text and the offset after the closing quote.</summary>
    public static (string Text, int Next) ReadString(string line, int start, int end)
    {
        var builder = new StringBuilder();
        var i = start + 1;
        while (i < end)
        {
            var c = line[i];
            if (c == '"')
            {
                return (builder.ToString(), i + 1);
            }

            if (c == '\\')
            {
                if (i + 1 >= end)
                {
                    break;
                }

                builder.Append(line[i + 1] switch
                {
                    'n' => '\n',
                    't' => '\t',
                    '"' or '\\' or '{' or '}' => line[i + 1],
                    _ => throw new StorySyntaxException(i, "unknown escape '\\" + line[i + 1] + "'"),
                });
                i += 2;
                continue;
            }

            builder.Append(c);
            i++;
        }

        throw new StorySyntaxException(start, "unterminated string");
    }

    /// <summary>True for the first character of a name (letters, including CJK, and '_').</summary>
    public static bool IsIdentifierStart(char c) => char.IsLetter(c) || c == '_';

    /// <summary>True for later characters of a name.</summary>
    public static bool IsIdentifierPart(char c) => char.IsLetterOrDigit(c) || c == '_';
}
