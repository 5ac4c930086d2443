using System.Numerics;

namespace LoveStream.Engine.Ui;

/// <summary>
/// A clipped viewport over a larger content node, scrolled by dragging or the wheel. The content's
/// top (or left) edge rests on the viewport's when the scroll offset is 0.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float offset;
    private float velocity;
    private bool dragging;
    private Node? content;

    /// <summary>The node that holds the scrolled children; its size is the scrolled extent.</summary>
    public Node? Content
    {
        get => content;
        set
        {
            content = value;
            Offset = offset;
        }
    }

    /// <summary>True scrolls up and down, false left and right.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>How far the content is scrolled from its start, canvas units.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0f, MaxOffset);
            Place();
        }
    }

    /// <summary>The largest offset: content extent beyond the viewport.</summary>
    public float MaxOffset => Content == null ? 0f : MathF.Max(0f, Vertical ? Content.Size.Y - Node.Size.Y : Content.Size.X - Node.Size.X);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = 0;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData e)
    {
        var d = Vertical ? e.Delta.Y : -e.Delta.X;
        Offset += d;
        velocity = Time.DeltaTime > 0 ? d / Time.DeltaTime : 0;
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData e)
    {
        velocity = 0;
        Offset -= e.Wheel * WheelStep;
    }

    /// <summary>Scrolls so that a child of the content is in view.</summary>
    public void ScrollTo(Node child)
    {
        if (Content == null)
        {
            return;
        }

        var fromTop = (Content.Size.Y / 2) - child.LocalPosition.Y;
        Offset = fromTop - (Node.Size.Y / 2);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Node.ClipChildren = true;
        Place();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (dragging || MathF.Abs(velocity) < 1f)
        {
            return;
        }

        Offset += velocity * Time.DeltaTime;
        velocity *= MathF.Pow(0.05f, Time.DeltaTime);
    }

    private void Place()
    {
        if (Content == null)
        {
            return;
        }

        Content.LocalPosition = Vertical
            ? new Vector3(Content.LocalPosition.X, ((Node.Size.Y - Content.Size.Y) / 2) + offset, 0)
            : new Vector3(((Content.Size.X - Node.Size.X) / 2) - offset, Content.LocalPosition.Y, 0);
    }
}
