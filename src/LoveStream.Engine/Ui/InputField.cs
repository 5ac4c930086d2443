using System.Globalization;
using System.Numerics;
using System.Text;
using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>How an input field shows what is typed.</summary>
public enum InputContentType
{
    /// <summary>As typed.</summary>
    Standard,

    /// <summary>Every character shown as a dot.</summary>
    Password,
}

/// <summary>
/// A one-line text entry: tap to focus, type (any script, input-method text included), Backspace
/// to delete, Enter to finish. Shows a placeholder while empty and a blinking caret while focused.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ITextContent, IDrawable
{
    private string text = "";

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>The label shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Standard or password masking.</summary>
    public InputContentType ContentType { get; set; }

    /// <summary>Most characters (text elements) accepted; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Colour of the caret.</summary>
    public Color4 CaretColor { get; set; } = Color4.White;

    /// <summary>Called after every change with the new text.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Called when editing ends (Enter or focus lost) with the text.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>True while the field takes typed text.</summary>
    public bool IsFocused => World?.Focus == this;

    /// <summary>The text as typed.</summary>
    public string Text
    {
        get => text;
        set
        {
            var v = Limit(value ?? "");
            if (v == text)
            {
                return;
            }

            text = v;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable && World != null)
        {
            World.Focus = this;
        }
    }

    /// <inheritdoc />
    public void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        if (!IsFocused || TextLabel == null || ((long)(Time.Time * 2) % 2) == 1)
        {
            return;
        }

        // The caret sits after the last character, in the text label's space.
        var label = TextLabel;
        var width = text.Length == 0 ? 0 : label.PreferredWidth;
        var left = label.Alignment switch
        {
            LoveStream.Engine.Text.HorizontalAlignment.Center => width / 2,
            LoveStream.Engine.Text.HorizontalAlignment.Right => label.Node.Size.X / 2,
            _ => (-label.Node.Size.X / 2) + width,
        };
        var m = label.Node.LocalMatrix * transform;
        var h = label.FontSize * 1.1f;
        list.AddQuad(null, default, new RectF(left + 2, -h / 2, 3, h), m, CaretColor.WithAlpha(CaretColor.A * alpha));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = World!.Input;
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            input.ConsumeText();
            var clean = new StringBuilder();
            foreach (var ch in typed)
            {
                if (!char.IsControl(ch))
                {
                    clean.Append(ch);
                }
            }

            Text = text + clean;
        }

        if (input.WasPressed(Key.Backspace) && text.Length > 0)
        {
            input.Consume(Key.Backspace);
            var info = new StringInfo(text);
            Text = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        }

        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Escape))
        {
            input.Consume(Key.Enter);
            input.Consume(Key.Escape);
            World.Focus = null;
            OnEndEdit.Invoke(text);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        if (World?.Focus == this)
        {
            World.Focus = null;
        }
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0)
        {
            return value;
        }

        var info = new StringInfo(value);
        return info.LengthInTextElements <= CharacterLimit ? value : info.SubstringByTextElements(0, CharacterLimit);
    }

    private void Refresh()
    {
        if (TextLabel != null)
        {
            TextLabel.RichText = false;
            TextLabel.Text = ContentType == InputContentType.Password ? new string('●', new StringInfo(text).LengthInTextElements) : text;
        }

        Placeholder?.Node.SetActive(text.Length == 0);
    }
}
