/*
 * Moves its node by the pointer's horizontal delta during a drag, and sets it on a bound, at a
 * fixed height, when it is already there or beyond and still pushed outwards.
 */
using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Lets its element be dragged horizontally between two bounds.</summary>
public class TouchDragHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly float xMin = 0f;
    private readonly float xMax = 717f;
    private readonly float bgPosY = 635f;

    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
        var dx = e.Delta.X;
        var pos = Node.WorldPosition;
        // Direction is tested too, so a node resting on a bound can be dragged back: at 717, a
        // delta of -5 gives 712.
        if (dx > 0 && pos.X >= xMax)
        {
            Node.WorldPosition = new Vector3(xMax, bgPosY, 0);
        }
        else if (dx < 0 && pos.X <= xMin)
        {
            Node.WorldPosition = new Vector3(xMin, bgPosY, 0);
        }
        else
        {
            Node.WorldPosition = pos + new Vector3(dx, 0, 0);
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
    }
}
