using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>An image whose touch area is the shape of the 2D collider on its element.</summary>
public class ImageButton : Image
{
    public override bool HitTest(Vector2 canvasPoint) =>
        RaycastTarget && Node.GetComponent<PolygonHitArea>() is { } area && area.Contains(canvasPoint);
}
