namespace LoveStream.Game;

/// <summary>The beginner scene's end of the story commands: forwards to the guidance screen.</summary>
public class ChapBeginnerEndManager : MonoSingleton<ChapBeginnerEndManager>
{
    public UIChapBeginnerGuidance? chapBeginnerGuidanceUI;

    /// <summary>Ends the beginner chapter: on to the main scene.</summary>
    public void OpenStartScene() => chapBeginnerGuidanceUI?.OpenStartScene();

    /// <summary>Shows or hides the waiting animation.</summary>
    public void ShowChapWait(bool isShow) => chapBeginnerGuidanceUI?.ShowChapWait(isShow);
}
