using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Invoked when a chapter's content has finished loading, which the main scene takes to be the
/// moment a new line of the story player is on screen: offers the home button (once per chapter tap).
/// </summary>
public class LoadLevelComplete : Component
{
    private StoryLineView? seen;

    /// <summary>Shows the home button once per chapter tap; does nothing without a screen flow manager.</summary>
    public void loadLevelComplete()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.showHomeBtn();
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var line = Node.GetComponent<StoryPlayer>()?.ShownLine;
        if (line != null && !ReferenceEquals(line, seen))
        {
            seen = line;
            loadLevelComplete();
        }
    }
}
