using System.Numerics;

namespace LoveStream.Engine.Ui;

/// <summary>A component that can be hit by the pointer (an image, a custom hit area).</summary>
public interface IPointerTarget
{
    /// <summary>True when the canvas point hits this component.</summary>
    bool HitTest(Vector2 canvasPoint);
}

/// <summary>Told when a press starts on the node or below it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The press started.</summary>
    void OnPointerDown(PointerEventData e);
}

/// <summary>Told when a press that started on the node ends.</summary>
public interface IPointerUpHandler
{
    /// <summary>The press ended.</summary>
    void OnPointerUp(PointerEventData e);
}

/// <summary>Told when a press starts and ends on the node without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>The node was tapped.</summary>
    void OnPointerClick(PointerEventData e);
}

/// <summary>Told when a drag starting on the node begins.</summary>
public interface IBeginDragHandler
{
    /// <summary>The drag began.</summary>
    void OnBeginDrag(PointerEventData e);
}

/// <summary>Told of every drag step.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEventData e);
}

/// <summary>Told when a drag ends.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended.</summary>
    void OnEndDrag(PointerEventData e);
}

/// <summary>Told of wheel movement over the node.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel moved.</summary>
    void OnScroll(PointerEventData e);
}

/// <summary>A panel that closes on Esc (the back action); the top-most active one is asked first.</summary>
public interface IBackHandler
{
    /// <summary>Handles the back action; false lets the next handler below try.</summary>
    bool OnBack();
}
