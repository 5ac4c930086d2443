/*
 * Polls raylib and passes what changed to the input state in a fixed order: button presses,
 * movement, releases, wheel, keys, typed text, then a paste. Pointer positions are converted from
 * window to canvas coordinates first. The one thing kept between calls is the last canvas
 * position, used to tell whether the pointer moved.
 */
using System.Numerics;
using LoveStream.Engine.Input;
using LoveStream.Engine.Rendering;
using Raylib_cs;

namespace LoveStream.Desktop;

/// <summary>Feeds the window's mouse, touch and keyboard into the world's input state.</summary>
internal static class RaylibInput
{
    /// <summary>
    /// Keys missing from this table are not fed as key events, though the text they type still
    /// arrives. Both Enter keys map to the same game key. V and the Control keys must stay, since
    /// pasting depends on them.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.H, Key.H), (KeyboardKey.V, Key.V), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
    ];

    /// <summary>
    /// In canvas units, so a changed fit can count as a move even when the mouse rests.
    /// </summary>
    private static Vector2 last;

    public static void Feed(InputState input, CanvasFit fit)
    {
        var mouse = fit.ToCanvas(Raylib.GetMousePosition());
        for (var button = 0; button < 2; button++)
        {
            var mb = button == 0 ? MouseButton.Left : MouseButton.Right;
            if (Raylib.IsMouseButtonPressed(mb))
            {
                input.FeedPointer(PointerEventKind.Down, mouse, button);
            }
        }

        if (mouse != last)
        {
            input.FeedPointer(PointerEventKind.Move, mouse);
            last = mouse;
        }

        // Releases follow the move, so the end of a drag reaches its final position before the
        // button goes up.
        for (var button = 0; button < 2; button++)
        {
            var mb = button == 0 ? MouseButton.Left : MouseButton.Right;
            if (Raylib.IsMouseButtonReleased(mb))
            {
                input.FeedPointer(PointerEventKind.Up, mouse, button);
            }
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.FeedWheel(wheel);
        }

        foreach (var (rk, gk) in Keys)
        {
            if (Raylib.IsKeyPressed(rk) || Raylib.IsKeyPressedRepeat(rk))
            {
                // An up goes before each down, so every auto-repeat of a held key arrives as a
                // fresh press.
                input.FeedKey(gk, false);
                input.FeedKey(gk, true);
            }
            else if (Raylib.IsKeyReleased(rk))
            {
                input.FeedKey(gk, false);
            }
        }

        // Several characters can queue up between calls, so the queue is drained until it returns
        // 0. A code point above U+FFFF becomes a two-char string.
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            input.FeedText(char.ConvertFromUtf32(ch));
        }

        // Has to follow the key loop, which feeds the V and Control state read here.
        if (input.ControlHeld && input.WasPressed(Key.V))
        {
            var clip = Raylib.GetClipboardText_();
            if (!string.IsNullOrEmpty(clip))
            {
                input.FeedText(clip);
            }
        }
    }
}
