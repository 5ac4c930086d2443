using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Invoked by the scene when a chapter's content has finished loading: offers the home button.</summary>
public class LoadLevelComplete : Component
{
    /// <summary>Shows the home button once per chapter tap; does nothing without a screen flow manager.</summary>
    public void loadLevelComplete()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.showHomeBtn();
        }
    }
}
