using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>Shared base of widgets the player presses: the interactable flag and the pressed look.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pressed;
    private Vector3 restScale = Vector3.One;

    /// <summary>The graphic tinted grey while not interactable (its own node's image by default).</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>False greys the widget out and ignores the player.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyLook();
        }
    }

    /// <summary>True while the player holds a press on it.</summary>
    public bool IsPressed => pressed;

    /// <summary>True when a press shrinks the widget a little (a bar that is dragged along does not).</summary>
    protected virtual bool ShrinksWhenPressed => true;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable || e.Button != 0)
        {
            return;
        }

        pressed = true;
        restScale = Node.LocalScale;
        if (ShrinksWhenPressed)
        {
            Node.LocalScale = restScale * 0.94f;
        }
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData e) => Release();

    /// <inheritdoc />
    protected override void Awake()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
        ApplyLook();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Release();

    private void Release()
    {
        if (pressed)
        {
            pressed = false;
            Node.LocalScale = restScale;
        }
    }

    private void ApplyLook()
    {
        if (TargetGraphic == null)
        {
            return;
        }

        if (interactable)
        {
            if (TargetGraphic.Material?.Shader == Shaders.Grey)
            {
                TargetGraphic.Material = null;
            }
        }
        else if (TargetGraphic.Material == null)
        {
            TargetGraphic.Material = new Material(Shaders.Grey);
        }
    }
}
