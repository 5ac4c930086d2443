namespace LoveStream.Engine.Input;

/// <summary>A raw pointer transition fed by the host.</summary>
public enum PointerEventKind
{
    /// <summary>A button went down.</summary>
    Down,

    /// <summary>The pointer moved.</summary>
    Move,

    /// <summary>A button went up.</summary>
    Up,
}
