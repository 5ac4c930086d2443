using System.Numerics;

namespace LoveStream.Engine.Input;

/// <summary>One raw pointer transition, in canvas units.</summary>
public readonly record struct RawPointerEvent(PointerEventKind Kind, Vector2 Position, int Button);
