using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Marks what toasts keep clear of while it is on screen: a panel's plate, a dialog's frame and
/// title, a full-screen board's title ribbon and key controls. <see cref="ToastLane"/> places new
/// toasts where they cross none of them. A disabled mark is not avoided: what matters only for a
/// moment (a photo being revealed) is marked while it does.
/// </summary>
public sealed class ToastAvoid : Component
{
}
