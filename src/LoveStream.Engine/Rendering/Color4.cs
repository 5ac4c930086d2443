namespace LoveStream.Engine.Rendering;

/// <summary>A straight (non-premultiplied) RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white: draws a sprite unchanged.</summary>
    public static readonly Color4 White = new(1, 1, 1, 1);

    /// <summary>Opaque black.</summary>
    public static readonly Color4 Black = new(0, 0, 0, 1);

    /// <summary>Fully transparent.</summary>
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false when the text is not such a colour.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color4 color)
    {
        color = White;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            return false;
        }

        if (text.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }

        color = new Color4(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>Parses a hex colour, throwing on bad input (for colours written in code).</summary>
    public static Color4 Hex(string text) => TryParseHex(text, out var c) ? c : throw new FormatException("not a colour: " + text);

    /// <summary>This colour with another alpha.</summary>
    public Color4 WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Component-wise product (tinting).</summary>
    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Straight interpolation from a to b.</summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
