using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>The node's transform: relative to its parent's centre, y up, rotation in degrees.</summary>
public sealed partial class Node
{
    /// <summary>Position of the node's centre relative to its parent's centre.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Scale along each axis.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation in degrees about X, Y and Z; Z turns in the screen plane, X and Y tilt (drawn foreshortened).</summary>
    public Vector3 LocalEulerAngles { get; set; }

    /// <summary>Width and height in design units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The node's rectangle in its own space (centred on its origin).</summary>
    public RectF LocalRect => RectF.Centered(0, 0, Size.X, Size.Y);

    /// <summary>Local X and Y of the position.</summary>
    public Vector2 LocalPosition2 => new(LocalPosition.X, LocalPosition.Y);

    /// <summary>The matrix from this node's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var e = LocalEulerAngles;
            var sx = LocalScale.X * MathF.Cos(e.Y * MathF.PI / 180f);
            var sy = LocalScale.Y * MathF.Cos(e.X * MathF.PI / 180f);
            return Matrix3x2.CreateScale(sx, sy)
                * Matrix3x2.CreateRotation(e.Z * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>The matrix from this node's space to the canvas (design units, centre origin).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
            {
                m *= p.LocalMatrix;
            }

            return m;
        }
    }

    /// <summary>The node's centre on the canvas; setting it moves the node there.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p.X, p.Y, LocalPosition.Z);
        }

        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local.X, local.Y, value.Z);
        }
    }

    /// <summary>Sets the local X and Y, keeping Z.</summary>
    public void SetLocalPosition(float x, float y) => LocalPosition = new Vector3(x, y, LocalPosition.Z);

    /// <summary>Converts a canvas point into this node's space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    /// <summary>The axis-aligned box of the node's rectangle on the canvas (design units, y up).</summary>
    public RectF CanvasRect
    {
        get
        {
            var m = WorldMatrix;
            var r = LocalRect;
            var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
            var b = Vector2.Transform(new Vector2(r.Right, r.Y), m);
            var c = Vector2.Transform(new Vector2(r.Right, r.Top), m);
            var d = Vector2.Transform(new Vector2(r.X, r.Top), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Multiplied alpha of this node and its ancestors.</summary>
    public float HierarchyAlpha
    {
        get
        {
            var a = 1f;
            for (var n = this; n != null; n = n.Parent)
            {
                a *= n.Alpha;
            }

            return a;
        }
    }
}
