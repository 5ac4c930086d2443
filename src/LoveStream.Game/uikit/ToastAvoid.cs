using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Marks a panel's plate (its title ribbon and content) as something toasts keep clear of while it
/// is on screen; <see cref="ToastLane"/> places new toasts above or below the topmost one.
/// </summary>
public sealed class ToastAvoid : Component
{
}
