using System.Globalization;
using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>Splits an expression (a slice of a source line) into tokens.</summary>
internal static class StoryExpressionLexer
{
    private const string SingleCharOperators = "+-*/%<>!";
    private static readonly string[] TwoCharOperators = ["==", "!=", "<=", ">=", "&&", "||"];
    private static readonly string[] SingleCharOperatorTexts = [.. SingleCharOperators.Select(c => c.ToString())];

    /// <summary>Tokens of line[start..end), closed by an End token at <paramref name="end"/>.</summary>
    public static List<StoryExpressionToken> Tokenize(string line, int start, int end, StoryStringPool? pool = null)
    {
        var tokens = pool?.Tokens ?? [];
        tokens.Clear();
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

                tokens.Add(new(StoryTokenKind.Integer, Slice(line, i, j, pool), i, j - i, StoryValue.FromInt(number)));
                i = j;
            }
            else if (c == '"')
            {
                var (text, next) = ReadString(line, i, end, pool);
                tokens.Add(new(StoryTokenKind.String, Slice(line, i, next, pool), i, next - i, StoryValue.FromString(text)));
                i = next;
            }
            else if (IsIdentifierStart(c))
            {
                var j = i + 1;
                while (j < end && IsIdentifierPart(line[j]))
                {
                    j++;
                }

                tokens.Add(new(StoryTokenKind.Identifier, Slice(line, i, j, pool), i, j - i));
                i = j;
            }
            else if (c is '(' or ')' or ',')
            {
                var (kind, text) = c == '(' ? (StoryTokenKind.OpenParen, "(") : c == ')' ? (StoryTokenKind.CloseParen, ")") : (StoryTokenKind.Comma, ",");
                tokens.Add(new(kind, text, i, 1));
                i++;
            }
            else if (i + 1 < end && TwoCharOperator(line.AsSpan(i, 2)) is { } pair)
            {
                tokens.Add(new(StoryTokenKind.Operator, pair, i, 2));
                i += 2;
            }
            else if (SingleCharOperators.IndexOf(c) is var single and >= 0)
            {
                tokens.Add(new(StoryTokenKind.Operator, SingleCharOperatorTexts[single], i, 1));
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

    // The operator's own string: tokens share it instead of each copying two characters.
    private static string? TwoCharOperator(ReadOnlySpan<char> text)
    {
        foreach (var candidate in TwoCharOperators)
        {
            if (text.SequenceEqual(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Reads a double-quoted literal starting at <paramref name="start"/>; returns the text and the offset after the closing quote.</summary>
    public static (string Text, int Next) ReadString(string line, int start, int end, StoryStringPool? pool = null)
    {
        // Without an escape the text is a plain slice of the line.
        var close = line.AsSpan(start + 1, end - start - 1).IndexOfAny('"', '\\');
        if (close >= 0 && line[start + 1 + close] == '"')
        {
            return (Slice(line, start + 1, start + 1 + close, pool), start + close + 2);
        }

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

    /// <summary>Where the double-quoted literal starting at <paramref name="start"/> ends, without building its text.</summary>
    public static int SkipString(string line, int start, int end)
    {
        for (var i = start + 1; i < end; i++)
        {
            if (line[i] == '"')
            {
                return i + 1;
            }

            if (line[i] == '\\')
            {
                if (i + 1 >= end || line[i + 1] is not ('n' or 't' or '"' or '\\' or '{' or '}'))
                {
                    break;
                }

                i++;
            }
        }

        // Unterminated, or an escape the reader refuses: it reports the fault.
        return ReadString(line, start, end).Next;
    }

    /// <summary>line[start..end), pooled when a pool is given.</summary>
    public static string Slice(string line, int start, int end, StoryStringPool? pool) =>
        pool != null ? pool.Get(line.AsSpan(start, end - start)) : line[start..end];

    /// <summary>True for the first character of a name (letters, including CJK, and '_').</summary>
    public static bool IsIdentifierStart(char c) => char.IsLetter(c) || c == '_';

    /// <summary>True for later characters of a name.</summary>
    public static bool IsIdentifierPart(char c) => char.IsLetterOrDigit(c) || c == '_';
}
