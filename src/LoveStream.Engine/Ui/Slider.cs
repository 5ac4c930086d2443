namespace LoveStream.Engine.Ui;

/// <summary>
/// A bar with a value from 0 to 1: its fill image shows the value, and when interactable the
/// player drags along it to set the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IPointerClickHandler
{
    private float value;
    private Image? fill;
    private Node? handle;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Refresh();
        }
    }

    /// <summary>An optional knob moved along the bar.</summary>
    public Node? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Refresh();
        }
    }

    /// <summary>Called when the value changes.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The value, clamped to 0..1.</summary>
    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            Refresh();
            OnValueChanged.Invoke(v);
        }
    }

    /// <inheritdoc />
    // Shrinking under the press would move the bar's ends away from the pointer, losing taps there.
    protected override bool ShrinksWhenPressed => false;

    /// <inheritdoc />
    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e) => SetFromPointer(e);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    private void SetFromPointer(PointerEventData e)
    {
        if (!Interactable || Node.Size.X <= 0)
        {
            return;
        }

        var local = Node.CanvasToLocal(e.Position);
        Value = (local.X + (Node.Size.X / 2)) / Node.Size.X;
    }

    private void Refresh()
    {
        if (fill != null)
        {
            fill.FillAmount = value;
        }

        handle?.SetLocalPosition((value - 0.5f) * (Node?.Size.X ?? 0), handle.LocalPosition.Y);
    }
}
