namespace LoveStream.Engine.Ui;

/// <summary>A pressable widget that calls its listeners when tapped while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on every accepted tap.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable && e.Button == 0)
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Taps the button in code (as a player's tap would, if interactable).</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }
}
