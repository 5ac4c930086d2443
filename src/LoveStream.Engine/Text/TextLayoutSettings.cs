namespace LoveStream.Engine.Text;

/// <summary>
/// Everything besides the text that decides a layout. A record: keep one per widget and compare it
/// with the last one to know when to lay out again.
/// </summary>
public sealed record TextLayoutSettings(FontFamily Font)
{
    /// <summary>Font size in design units (the em height).</summary>
    public float FontSize { get; init; } = 24;

    /// <summary>Box width in design units; lines wrap at it when <see cref="Wrap"/> is on and it is positive.</summary>
    public float BoxWidth { get; init; }

    /// <summary>Box height in design units; used for vertical alignment only (text may overflow).</summary>
    public float BoxHeight { get; init; }

    /// <summary>Where lines sit across the box.</summary>
    public HorizontalAlignment HorizontalAlignment { get; init; } = HorizontalAlignment.Left;

    /// <summary>Where the block of lines sits in the box.</summary>
    public VerticalAlignment VerticalAlignment { get; init; } = VerticalAlignment.Top;

    /// <summary>Whether lines wrap at the box width.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Multiplier on the distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Colour of text outside colour tags.</summary>
    public TextColor Color { get; init; } = TextColor.White;

    /// <summary>Screen pixels per design unit; glyphs are rasterised at FontSize x PixelScale pixels.</summary>
    public float PixelScale { get; init; } = 1;

    /// <summary>Whether tags are markup; off shows them as typed (input fields).</summary>
    public bool RichText { get; init; } = true;
}
