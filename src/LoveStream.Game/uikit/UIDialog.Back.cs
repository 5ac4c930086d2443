using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Esc on a dialog does what its close button does, and never reaches the panel under it: the
/// daily login dialog, whose close button is inert, stays open.
/// </summary>
public partial class UIDialog : IBackHandler
{
    bool IBackHandler.OnBack()
    {
        closeDialog();
        return true;
    }
}
