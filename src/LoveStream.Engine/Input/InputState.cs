using System.Numerics;
using System.Text;

namespace LoveStream.Engine.Input;

/// <summary>
/// Pointer and keyboard input of the current frame. The host feeds raw events before the frame;
/// components read the state during it; everything "this frame" is cleared at its end.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private readonly StringBuilder typed = new();
    private readonly List<RawPointerEvent> pending = [];

    /// <summary>Where the pointer is, in canvas units (centre origin, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the primary button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in a frame in which the primary button went down.</summary>
    public bool PointerDownThisFrame { get; private set; }

    /// <summary>True in a frame in which the secondary (right) button went down.</summary>
    public bool SecondaryDownThisFrame { get; private set; }

    /// <summary>Wheel movement this frame (positive = up / away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Text typed this frame (already composed by the input method).</summary>
    public string TypedText => typed.ToString();

    /// <summary>Raw pointer events of this frame, for the pointer router.</summary>
    public IReadOnlyList<RawPointerEvent> PendingPointerEvents => pending;

    /// <summary>True when the key went down this frame.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>True while the key is held.</summary>
    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>True while either Control key is held.</summary>
    public bool ControlHeld => held.Contains(Key.LeftControl) || held.Contains(Key.RightControl);

    /// <summary>Feeds a pointer transition.</summary>
    public void FeedPointer(PointerEventKind kind, Vector2 position, int button = 0)
    {
        pending.Add(new RawPointerEvent(kind, position, button));
        PointerPosition = position;
        if (button == 0 && kind == PointerEventKind.Down)
        {
            PointerHeld = true;
            PointerDownThisFrame = true;
        }
        else if (button == 0 && kind == PointerEventKind.Up)
        {
            PointerHeld = false;
        }
        else if (button == 1 && kind == PointerEventKind.Down)
        {
            SecondaryDownThisFrame = true;
        }
    }

    /// <summary>Feeds wheel movement.</summary>
    public void FeedWheel(float delta) => WheelDelta += delta;

    /// <summary>Feeds typed text.</summary>
    public void FeedText(string text) => typed.Append(text);

    /// <summary>Feeds a key transition.</summary>
    public void FeedKey(Key key, bool down)
    {
        if (down)
        {
            if (held.Add(key))
            {
                pressed.Add(key);
            }
        }
        else
        {
            held.Remove(key);
        }
    }

    /// <summary>Marks a key as handled so later readers in this frame do not act on it too.</summary>
    public void Consume(Key key) => pressed.Remove(key);

    /// <summary>Drops typed text so later readers in this frame do not take it too.</summary>
    public void ConsumeText() => typed.Clear();

    /// <summary>Clears the per-frame state.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        typed.Clear();
        pending.Clear();
        WheelDelta = 0;
        PointerDownThisFrame = false;
        SecondaryDownThisFrame = false;
    }
}
