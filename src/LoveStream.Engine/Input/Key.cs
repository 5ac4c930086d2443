namespace LoveStream.Engine.Input;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    /// <summary>Back / close the top panel.</summary>
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    LeftControl,
    RightControl,
    LeftShift,
    RightShift,
    H,
    V,
    F11,
    F12,
}
