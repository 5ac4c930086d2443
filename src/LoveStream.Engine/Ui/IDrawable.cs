using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>A component that draws. Drawing only reads the scene: it must never change it.</summary>
public interface IDrawable
{
    /// <summary>Adds this component's quads to the list, in canvas units.</summary>
    void Draw(DrawList list, in Matrix3x2 transform, float alpha);
}
