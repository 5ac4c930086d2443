using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>A panel whose close button is its back action: Esc closes it like the button does.</summary>
public interface IClosablePanel : IBackHandler
{
    /// <summary>Closes the panel (bound to its close button).</summary>
    void OnClose();

    bool IBackHandler.OnBack()
    {
        OnClose();
        return true;
    }
}
