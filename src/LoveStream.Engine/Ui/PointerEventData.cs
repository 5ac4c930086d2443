using System.Numerics;

namespace LoveStream.Engine.Ui;

/// <summary>What a pointer handler is told.</summary>
public sealed class PointerEventData
{
    /// <summary>Current pointer position, canvas units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous event, canvas units.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the press started.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>0 primary, 1 secondary.</summary>
    public int Button { get; set; }

    /// <summary>Wheel movement for scroll events.</summary>
    public float Wheel { get; set; }

    /// <summary>The node the pointer hit.</summary>
    public Node? Target { get; set; }
}
