using System.Globalization;

namespace LoveStream.Engine.Text;

/// <summary>A straight (not premultiplied) RGBA colour, one byte per channel.</summary>
public readonly record struct TextColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white, the default text colour.</summary>
    public static TextColor White => new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static TextColor Black => new(0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (hex digits in either case).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out TextColor color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (text.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        color = new TextColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <inheritdoc/>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
