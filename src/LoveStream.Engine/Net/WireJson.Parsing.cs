/*
 * Reads JSON text by recursive descent in a single pass. Parse starts ParseValue at the root;
 * ParseValue picks a reader from the first character, and the object and array readers call it
 * again for their children. All readers share one position passed by reference: each starts on the
 * first character of its construct and leaves the position just past the last. Paths are passed
 * down and built up on the way, and any violation ends the whole parse with a WireJsonException.
 */
using System.Globalization;
using System.Text;

namespace LoveStream.Engine.Net;

/// <summary>A strict reader of one JSON value (RFC 8259), recording each value's path for error messages.</summary>
public sealed partial class WireJson
{
    // Deep enough for any reply, shallow enough that hostile nesting cannot exhaust the stack.
    private const int MaxDepth = 256;

    /// <summary>Parses one JSON value; text that is not exactly one JSON value throws <see cref="WireJsonException"/>.</summary>
    public static WireJson Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var position = 0;
        var value = ParseValue(json, ref position, "", 0);
        SkipWhitespace(json, ref position);
        // Catches leftovers that the value readers stop in front of, such as the second digit of
        // "01" or the x of "truex".
        if (position < json.Length)
        {
            throw SyntaxError(json, position, "unexpected text after the value");
        }

        return value;
    }

    /// <summary>
    /// The root has depth 0 and each container adds one, so 257 nested arrays are accepted and the
    /// 258th throws. Leading whitespace is skipped here, so callers need not do it.
    /// </summary>
    private static WireJson ParseValue(string json, ref int position, string path, int depth)
    {
        if (depth > MaxDepth)
        {
            throw SyntaxError(json, position, "nested deeper than " + MaxDepth.ToString(CultureInfo.InvariantCulture));
        }

        SkipWhitespace(json, ref position);
        if (position >= json.Length)
        {
            throw SyntaxError(json, position, "unexpected end of text");
        }

        var value = json[position] switch
        {
            '{' => ParseObject(json, ref position, path, depth),
            '[' => ParseArray(json, ref position, path, depth),
            '"' => new WireJson(ParseString(json, ref position)),
            't' => ParseLiteral(json, ref position, "true", new WireJson(true)),
            'f' => ParseLiteral(json, ref position, "false", new WireJson(false)),
            'n' => ParseLiteral(json, ref position, "null", new WireJson(WireJsonKind.Null)),
            _ => ParseNumber(json, ref position),
        };
        // Containers use the path only to name their children; their own is stored here. The
        // root's path is empty, and the 5 in {"a":{"b":[4,5]}} gets "a.b[1]".
        value.Path = path;
        return value;
    }

    /// <summary>
    /// Entered with the position on the opening brace. The empty object is handled before the loop
    /// because the loop insists on a member name; that is also why a trailing comma, as in
    /// {"a":1,}, throws.
    /// </summary>
    private static WireJson ParseObject(string json, ref int position, string path, int depth)
    {
        var result = NewObject();
        position++;
        SkipWhitespace(json, ref position);
        if (Peek(json, position) == '}')
        {
            position++;
            return result;
        }

        while (true)
        {
            SkipWhitespace(json, ref position);
            if (Peek(json, position) != '"')
            {
                throw SyntaxError(json, position, "expected a member name");
            }

            var name = ParseString(json, ref position);
            SkipWhitespace(json, ref position);
            Expect(json, ref position, ':');
            result[name] = ParseValue(json, ref position, path.Length == 0 ? name : path + "." + name, depth + 1);
            SkipWhitespace(json, ref position);
            if (Peek(json, position) == ',')
            {
                position++;
                continue;
            }

            Expect(json, ref position, '}');
            return result;
        }
    }

    private static WireJson ParseArray(string json, ref int position, string path, int depth)
    {
        var result = NewArray();
        position++;
        SkipWhitespace(json, ref position);
        if (Peek(json, position) == ']')
        {
            position++;
            return result;
        }

        // After a comma a value must follow, so "[1,]" fails when ParseValue meets the bracket and
        // hands it to ParseNumber.
        while (true)
        {
            // The count before adding is the new element's zero-based index.
            var elementPath = path + "[" + result.items!.Count.ToString(CultureInfo.InvariantCulture) + "]";
            result.items.Add(ParseValue(json, ref position, elementPath, depth + 1));
            SkipWhitespace(json, ref position);
            if (Peek(json, position) == ',')
            {
                position++;
                continue;
            }

            Expect(json, ref position, ']');
            return result;
        }
    }

    /// <summary>
    /// Reads both member names and string values. Entered on the opening quote; returns the
    /// unescaped text with the position after the closing quote.
    /// </summary>
    private static string ParseString(string json, ref int position)
    {
        position++;
        var builder = new StringBuilder();
        while (true)
        {
            if (position >= json.Length)
            {
                throw SyntaxError(json, position, "unterminated string");
            }

            var c = json[position++];
            if (c == '"')
            {
                return builder.ToString();
            }

            if (c < 0x20)
            {
                // The position has already moved past the character, so one is subtracted to
                // report its own offset.
                throw SyntaxError(json, position - 1, "control character in a string");
            }

            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }

            // At the end of the text Peek gives '\0', which matches no case and ends in the bad
            // escape error.
            var escape = Peek(json, position);
            position++;
            switch (escape)
            {
                case '"': builder.Append('"'); break;
                case '\\': builder.Append('\\'); break;
                case '/': builder.Append('/'); break;
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                case 'u':
                    // The length check must come first, or AsSpan would throw its own exception.
                    // AllowHexSpecifier admits no sign or spaces, so exactly four hex digits are
                    // needed.
                    if (position + 4 > json.Length
                        || !ushort.TryParse(json.AsSpan(position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    {
                        throw SyntaxError(json, position, "bad \\u escape");
                    }

                    // One escape gives one UTF-16 unit; a character beyond U+FFFF arrives as two
                    // escapes in a row, whose halves join up in the builder.
                    builder.Append((char)code);
                    position += 4;
                    break;
                default:
                    throw SyntaxError(json, position - 1, "bad escape");
            }
        }
    }

    /// <summary>
    /// Also the fallback for any character that starts no other value, hence the general
    /// "unexpected character" error when no digit is found.
    /// </summary>
    private static WireJson ParseNumber(string json, ref int position)
    {
        var start = position;
        if (Peek(json, position) == '-')
        {
            position++;
        }

        // A leading zero must stand alone, so no further digits are consumed after it.
        if (Peek(json, position) == '0')
        {
            position++;
        }
        else if (!SkipDigits(json, ref position))
        {
            throw SyntaxError(json, start, "unexpected character");
        }

        var isInteger = true;
        if (Peek(json, position) == '.')
        {
            position++;
            isInteger = false;
            if (!SkipDigits(json, ref position))
            {
                throw SyntaxError(json, position, "expected digits after the decimal point");
            }
        }

        if (Peek(json, position) is 'e' or 'E')
        {
            position++;
            isInteger = false;
            if (Peek(json, position) is '+' or '-')
            {
                position++;
            }

            if (!SkipDigits(json, ref position))
            {
                throw SyntaxError(json, position, "expected digits in the exponent");
            }
        }

        var literal = json[start..position];
        // A fraction or exponent makes the number a real even when its value is whole, as in 1.0
        // or 1e2. So does an integer too large for 64 bits: 9223372036854775808 fails TryParse and
        // falls through.
        if (isInteger && long.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            return new WireJson(whole);
        }

        // The literal is kept beside the double, which may not hold all its digits.
        return new WireJson(double.Parse(literal, NumberStyles.Float, CultureInfo.InvariantCulture), literal);
    }

    private static WireJson ParseLiteral(string json, ref int position, string word, WireJson value)
    {
        // The comparison is ordinal and case-sensitive, and text that ends early, such as "tru",
        // compares as unequal instead of throwing.
        if (string.CompareOrdinal(json, position, word, 0, word.Length) != 0)
        {
            throw SyntaxError(json, position, "unexpected character");
        }

        position += word.Length;
        return value;
    }

    /// <summary>
    /// Returns false when no digit was found, which lets ParseNumber reject "1." and "1e".
    /// </summary>
    private static bool SkipDigits(string json, ref int position)
    {
        var start = position;
        while (position < json.Length && char.IsAsciiDigit(json[position]))
        {
            position++;
        }

        return position > start;
    }

    private static void SkipWhitespace(string json, ref int position)
    {
        while (position < json.Length && json[position] is ' ' or '\t' or '\n' or '\r')
        {
            position++;
        }
    }

    /// <summary>
    /// The '\0' returned at the end equals none of the characters callers look for, so they need no
    /// bounds check of their own.
    /// </summary>
    private static char Peek(string json, int position) => position < json.Length ? json[position] : '\0';

    private static void Expect(string json, ref int position, char expected)
    {
        if (Peek(json, position) != expected)
        {
            throw SyntaxError(json, position, "expected '" + expected + "'");
        }

        position++;
    }

    private static WireJsonException SyntaxError(string json, int position, string problem) =>
        new("not JSON at offset " + position.ToString(CultureInfo.InvariantCulture) + " of " + json.Length.ToString(CultureInfo.InvariantCulture) + ": " + problem);
}
