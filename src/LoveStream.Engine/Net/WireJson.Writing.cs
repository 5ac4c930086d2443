/*
 * Turns a value tree back into JSON text. ToJson creates one StringBuilder and WriteTo appends to
 * it, calling itself for array elements and member values, so nested values share a single buffer.
 * Kind decides which backing field is read, and WriteString escapes both string values and member
 * names.
 */
using System.Globalization;
using System.Text;

namespace LoveStream.Engine.Net;

/// <summary>The compact writer: no spaces, members in insertion order, plain ASCII output.</summary>
public sealed partial class WireJson
{
    /// <summary>
    /// Writes compact JSON. In strings the quote and backslash are escaped, \b \t \n \f \r are
    /// used for those controls, and every other character outside 0x20..0x7E becomes \uXXXX
    /// (upper-case hex), so the text is plain ASCII.
    /// </summary>
    public string ToJson()
    {
        var builder = new StringBuilder();
        WriteTo(builder);
        return builder.ToString();
    }

    /// <summary>
    /// The array [1,true] appends "[", "1", ",", "true" and "]" in turn. A comma is written before
    /// each item but the first, so none trails and an empty container gives just its brackets.
    /// </summary>
    private void WriteTo(StringBuilder builder)
    {
        switch (Kind)
        {
            case WireJsonKind.Null:
                builder.Append("null");
                break;
            case WireJsonKind.Boolean:
                builder.Append(boolean ? "true" : "false");
                break;
            case WireJsonKind.Integer:
                // Invariant culture keeps the sign and digits independent of the machine's
                // regional settings.
                builder.Append(integer.ToString(CultureInfo.InvariantCulture));
                break;
            case WireJsonKind.Real:
                builder.Append(RealLiteral());
                break;
            case WireJsonKind.String:
                WriteString(builder, text!);
                break;
            case WireJsonKind.Array:
                builder.Append('[');
                for (var i = 0; i < items!.Count; i++)
                {
                    if (i > 0)
                    {
                        builder.Append(',');
                    }

                    items[i].WriteTo(builder);
                }

                builder.Append(']');
                break;
            // Objects are handled here. Any kind without its own case would land here too and be
            // read through members, so a new kind needs a case above.
            default:
                builder.Append('{');
                for (var i = 0; i < members!.Count; i++)
                {
                    if (i > 0)
                    {
                        builder.Append(',');
                    }

                    WriteString(builder, members[i].Key);
                    builder.Append(':');
                    members[i].Value.WriteTo(builder);
                }

                builder.Append('}');
                break;
        }
    }

    private static void WriteString(StringBuilder builder, string value)
    {
        builder.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    builder.Append("\\\"");
                    break;
                case '\\':
                    builder.Append("\\\\");
                    break;
                case '\b':
                    builder.Append("\\b");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\f':
                    builder.Append("\\f");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                default:
                    if (c >= 0x20 && c <= 0x7E)
                    {
                        builder.Append(c);
                    }
                    else
                    {
                        builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }

                    break;
            }
        }

        builder.Append('"');
    }
}
