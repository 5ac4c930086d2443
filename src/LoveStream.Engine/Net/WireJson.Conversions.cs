using System.Globalization;

namespace LoveStream.Engine.Net;

/// <summary>The reading conversions of the backend protocol; each throws on a value it does not accept.</summary>
public sealed partial class WireJson
{
    /// <summary>A JSON integer as 32 bits (a 64-bit one keeps its low 32 bits); anything else throws.</summary>
    public int ToInt() => unchecked((int)ToLong());

    /// <summary>A JSON integer that fits in 64 bits; anything else throws.</summary>
    public long ToLong() => Kind == WireJsonKind.Integer ? integer : throw Mismatch("an integer");

    /// <summary>JSON true or false; anything else (0 and 1 included) throws.</summary>
    public bool ToBool() => Kind == WireJsonKind.Boolean ? boolean : throw Mismatch("true or false");

    /// <summary>
    /// The value's text: a string unchanged, a number as written, true/false, and the JSON text of
    /// null, arrays and objects. Never throws.
    /// </summary>
    public string ToText() => Kind switch
    {
        WireJsonKind.String => text!,
        WireJsonKind.Integer => integer.ToString(CultureInfo.InvariantCulture),
        WireJsonKind.Real => RealLiteral(),
        WireJsonKind.Boolean => boolean ? "true" : "false",
        _ => ToJson(),
    };

    /// <summary>A JSON integer or a string of decimal digits with an optional sign, as 32 bits; anything else throws.</summary>
    public int ToIntFromText()
    {
        if (Kind is WireJsonKind.Integer or WireJsonKind.String
            && int.TryParse(ToText(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        throw Mismatch("a 32-bit integer or its decimal text");
    }

    /// <summary>JSON true or false, or the string "true" or "false" in any letter case; anything else throws.</summary>
    public bool ToBoolFromText()
    {
        if (Kind == WireJsonKind.Boolean)
        {
            return boolean;
        }

        if (Kind == WireJsonKind.String)
        {
            if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }

            if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }
        }

        throw Mismatch("true or false, or its text");
    }

    /// <summary>An array of JSON integers as a list of 32-bit integers in order; anything else throws.</summary>
    public List<int> ToIntList()
    {
        var list = RequireArray();
        var result = new List<int>(list.Count);
        foreach (var element in list)
        {
            result.Add(element.ToInt());
        }

        return result;
    }
}
