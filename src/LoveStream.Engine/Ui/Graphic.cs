using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>A component that draws something in its node's rectangle and can be hit by the pointer.</summary>
public abstract class Graphic : Component, IDrawable, IPointerTarget
{
    /// <summary>Tint, alpha included.</summary>
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Optional shader with float properties.</summary>
    public Material? Material { get; set; }

    /// <inheritdoc />
    public abstract void Draw(DrawList list, in Matrix3x2 transform, float alpha);

    /// <inheritdoc />
    public virtual bool HitTest(Vector2 canvasPoint) =>
        RaycastTarget && Node.LocalRect.Contains(Node.CanvasToLocal(canvasPoint));
}
