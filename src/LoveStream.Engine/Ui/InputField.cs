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
    private int caret;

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
            SetText(value ?? "");
            caret = Elements(text);
        }
    }

    /// <summary>Where typing goes: the number of characters (text elements) before the caret.</summary>
    public int Caret
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, Elements(text));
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

        // The caret sits after the character before it, in the text label's space.
        var label = TextLabel;
        var layout = label.LaidOut;
        var boundary = Before(label.Text, caret).Length;
        var left = label.Alignment switch
        {
            LoveStream.Engine.Text.HorizontalAlignment.Center => 0f,
            LoveStream.Engine.Text.HorizontalAlignment.Right => label.Node.Size.X / 2,
            _ => -label.Node.Size.X / 2,
        };
        foreach (var c in layout.Characters)
        {
            if (c.SourceIndex >= boundary)
            {
                if (boundary == 0)
                {
                    left = c.X;
                }

                break;
            }

            left = c.X + c.Advance;
        }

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

            // A full field takes no more; typing never pushes characters off its end.
            var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - Elements(text)) : int.MaxValue;
            var added = Before(clean.ToString(), room);
            SetText(Before(text, caret) + added + After(text, caret));
            Caret = caret + Elements(added);
        }

        if (input.WasPressed(Key.Backspace) && caret > 0)
        {
            input.Consume(Key.Backspace);
            SetText(Before(text, caret - 1) + After(text, caret));
            Caret = caret - 1;
        }

        if (input.WasPressed(Key.Delete) && caret < Elements(text))
        {
            input.Consume(Key.Delete);
            SetText(Before(text, caret) + After(text, caret + 1));
        }

        MoveCaret(input);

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

    private static int Elements(string s) => new StringInfo(s).LengthInTextElements;

    private static string Before(string s, int elements) =>
        elements <= 0 ? "" : elements >= Elements(s) ? s : new StringInfo(s).SubstringByTextElements(0, elements);

    private static string After(string s, int elements) =>
        elements >= Elements(s) ? "" : new StringInfo(s).SubstringByTextElements(Math.Max(0, elements));

    private void MoveCaret(InputState input)
    {
        if (input.WasPressed(Key.Left))
        {
            Caret = caret - 1;
        }
        else if (input.WasPressed(Key.Right))
        {
            Caret = caret + 1;
        }
        else if (input.WasPressed(Key.Home))
        {
            Caret = 0;
        }
        else if (input.WasPressed(Key.End))
        {
            Caret = Elements(text);
        }
    }

    private void SetText(string value)
    {
        var v = Limit(value);
        if (v == text)
        {
            return;
        }

        text = v;
        caret = Math.Min(caret, Elements(text));
        Refresh();
        OnValueChanged.Invoke(text);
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
