/*
 * Turns the frame's queued pointer events, wheel movement and Escape key into calls on component
 * handlers. Step runs RoutePointer, then RouteKeys, before components update. Raycast finds the
 * node under the pointer, FindUp climbs from it to the nearest node with a suitable handler, and
 * Send makes the call. PointerDown fixes pressNode and dragNode, and later moves and the release
 * act on them until PointerUp clears them, so events must be handled in order. One pointerData
 * object serves every event, so a handler that keeps it will see later values.
 */
using System.Numerics;
using LoveStream.Engine.Input;

namespace LoveStream.Engine.Ui;

/// <summary>Routing pointer and key input to the components under the pointer.</summary>
public sealed partial class World
{
    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData pointerData = new();
    private Node? pressNode;
    private Node? dragNode;
    private bool dragging;
    /// <summary>
    /// Lost when a drag starts on a node other than pressNode, so dragging a list by a button
    /// inside it does not click the button. PointerUp leaves it alone because the next PointerDown
    /// sets it again.
    /// </summary>
    private bool clickEligible;
    private Vector2 lastPointer;

    /// <summary>The component that receives typed text (an input field), or null.</summary>
    public Component? Focus { get; set; }

    /// <summary>The top-most node hit at the canvas point, or null.</summary>
    public Node? Raycast(Vector2 point)
    {
        // Persistent roots are drawn last, on top, so they are tested first, and each list runs
        // backwards.
        for (var i = persistentRoots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(persistentRoots[i], point);
            if (hit != null)
            {
                return hit;
            }
        }

        for (var i = sceneRoots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(sceneRoots[i], point);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Asks the top-most active back handler to close its panel; true when one did.</summary>
    public bool RequestBack()
    {
        var handlers = new List<IBackHandler>();
        foreach (var root in Roots)
        {
            root.Walk(n =>
            {
                if (n.ActiveInHierarchy)
                {
                    handlers.AddRange(n.Components.Where(c => c.IsActiveAndEnabled).OfType<IBackHandler>());
                }
            });
        }

        // Handlers were gathered in Roots order, so going backwards asks the persistent roots
        // first. One that returns false passes the request on.
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i].OnBack())
            {
                return true;
            }
        }

        return false;
    }

    private static Node? RaycastNode(Node node, Vector2 point)
    {
        // A node that fails here hides its whole subtree from the pointer, not just itself.
        if (!node.ActiveInHierarchy || !node.BlocksPointer || node.IsDestroyed)
        {
            return null;
        }

        // A node of zero width or height never counts as inside, so with ClipChildren its children
        // cannot be hit; without ClipChildren, children are reachable even outside its rectangle.
        var insideSelf = node.Size.X > 0 && node.Size.Y > 0 && node.LocalRect.Contains(node.CanvasToLocal(point));
        if (!node.ClipChildren || insideSelf)
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                var hit = RaycastNode(node.Children[i], point);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        foreach (var c in node.Components)
        {
            if (c.IsActiveAndEnabled && c is IPointerTarget target && target.HitTest(point))
            {
                return node;
            }
        }

        return null;
    }

    private static Node? FindUp<T>(Node? from)
        where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            if (n.Components.Any(c => c.IsActiveAndEnabled && c is T))
            {
                return n;
            }
        }

        return null;
    }

    private static void Send<T>(Node? node, Action<T> action)
        where T : class
    {
        if (node == null)
        {
            return;
        }

        // The copy lets a handler add or remove components during the loop; one disabled by an
        // earlier handler is skipped at its turn.
        foreach (var c in node.Components.ToArray())
        {
            if (c.IsActiveAndEnabled && c is T handler)
            {
                c.Guard(() => action(handler), typeof(T).Name);
            }
        }
    }

    private void RoutePointer()
    {
        foreach (var e in Input.PendingPointerEvents)
        {
            // Must precede the update of lastPointer: moving from (100, 50) to (104, 53) gives a
            // Delta of (4, 3).
            pointerData.Delta = e.Position - lastPointer;
            pointerData.Position = e.Position;
            pointerData.Button = e.Button;
            lastPointer = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    PointerDown(e.Position);
                    break;
                case PointerEventKind.Move:
                    PointerMove(e.Position);
                    break;
                case PointerEventKind.Up:
                    PointerUp(e.Position);
                    break;
            }
        }

        if (Input.WheelDelta != 0)
        {
            var hit = Raycast(Input.PointerPosition);
            pointerData.Wheel = Input.WheelDelta;
            pointerData.Target = hit;
            Send<IScrollHandler>(FindUp<IScrollHandler>(hit), h => h.OnScroll(pointerData));
        }
    }

    private void PointerDown(Vector2 p)
    {
        var hit = Raycast(p);
        pointerData.Target = hit;
        pointerData.PressPosition = p;
        // Done before OnPointerDown is sent, so focus set by that handler is kept.
        if (Focus != null && (hit == null || !hit.IsDescendantOf(Focus.Node)))
        {
            Focus = null;
        }

        // A press handler anywhere up the chain wins over a nearer click handler.
        pressNode = FindUp<IPointerDownHandler>(hit) ?? FindUp<IPointerClickHandler>(hit);
        dragNode = FindUp<IDragHandler>(hit);
        dragging = false;
        clickEligible = pressNode != null;
        Send<IPointerDownHandler>(pressNode, h => h.OnPointerDown(pointerData));
    }

    private void PointerMove(Vector2 p)
    {
        // A drag already begun keeps receiving moves even if PointerHeld is false.
        if (!Input.PointerHeld && !dragging)
        {
            return;
        }

        // Measured straight from the press point and strictly greater: an offset of (6, 8) is
        // exactly 10 and no drag, while (6, 9), about 10.8, starts one and sends OnBeginDrag and
        // OnDrag for the same move.
        if (!dragging && dragNode != null && Vector2.Distance(p, pointerData.PressPosition) > DragThreshold)
        {
            dragging = true;
            if (dragNode != pressNode)
            {
                clickEligible = false;
            }

            Send<IBeginDragHandler>(dragNode, h => h.OnBeginDrag(pointerData));
        }

        if (dragging)
        {
            Send<IDragHandler>(dragNode, h => h.OnDrag(pointerData));
        }
    }

    private void PointerUp(Vector2 p)
    {
        var hit = Raycast(p);
        pointerData.Target = hit;
        Send<IPointerUpHandler>(pressNode, h => h.OnPointerUp(pointerData));
        var clickNode = FindUp<IPointerClickHandler>(hit);
        // Tested after OnPointerUp has run, since that handler may destroy the node. The release
        // must land within pressNode's subtree to click.
        if (clickEligible && pressNode != null && clickNode != null && clickNode.IsDescendantOf(pressNode) && !pressNode.IsDestroyed)
        {
            Send<IPointerClickHandler>(clickNode, h => h.OnPointerClick(pointerData));
        }

        if (dragging)
        {
            Send<IEndDragHandler>(dragNode, h => h.OnEndDrag(pointerData));
        }

        pressNode = null;
        dragNode = null;
        dragging = false;
    }

    private void RouteKeys()
    {
        // While a component has focus, Escape is left unconsumed and closes no panel.
        if (Input.WasPressed(Key.Escape) && Focus == null)
        {
            Input.Consume(Key.Escape);
            RequestBack();
        }
    }
}
