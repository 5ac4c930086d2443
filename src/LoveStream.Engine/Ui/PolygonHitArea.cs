using System.Numerics;

namespace LoveStream.Engine.Ui;

/// <summary>A 2D collider: a polygon in the node's local units that shapes where the node can be hit.</summary>
public class PolygonHitArea : Component
{
    /// <summary>The polygon's corners, local units, in order.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>True when the canvas point lies inside the polygon (even-odd rule).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var p = Node.CanvasToLocal(canvasPoint);
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>A circle approximated by a polygon.</summary>
    public static Vector2[] Circle(float radius, int segments = 24) =>
        Enumerable.Range(0, segments).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / segments), MathF.Sin(i * MathF.Tau / segments)) * radius).ToArray();
}
