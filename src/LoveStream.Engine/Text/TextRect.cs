namespace LoveStream.Engine.Text;

/// <summary>A rectangle in design units with y pointing up: (Left, Bottom) is its lower-left corner.</summary>
public readonly record struct TextRect(float Left, float Bottom, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float Right => Left + Width;

    /// <summary>The top edge.</summary>
    public float Top => Bottom + Height;

    /// <summary>Whether the point lies inside (edges included).</summary>
    public bool Contains(float x, float y) => x >= Left && x <= Right && y >= Bottom && y <= Top;
}
