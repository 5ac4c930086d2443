using System.Numerics;

namespace LoveStream.Engine.Rendering;

/// <summary>The portrait design canvas every scene is laid out on: origin at the centre, y up.</summary>
public static class DesignCanvas
{
    /// <summary>Width in design units.</summary>
    public const float Width = 750f;

    /// <summary>Height in design units.</summary>
    public const float Height = 1334f;

    /// <summary>Width and height in design units.</summary>
    public static Vector2 Size => new(Width, Height);
}
