namespace LoveStream.Engine.Ui;

/// <summary>An on/off switch: a tap flips it and shows or hides its check mark.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Node? checkmark;

    /// <summary>Shown while on.</summary>
    public Node? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            checkmark?.SetActive(isOn);
        }
    }

    /// <summary>Called with the new state after a change.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The state.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            Checkmark?.SetActive(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable && e.Button == 0)
        {
            IsOn = !IsOn;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Checkmark?.SetActive(isOn);
    }
}
