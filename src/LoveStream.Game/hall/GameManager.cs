using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The main scene's screen flow: story commands and other screens reach the chapter map, the
/// ending and recording screens and the hall through it.
/// </summary>
public class GameManager : MonoSingleton<GameManager>
{
    public ClientStorge? clientStorge;
    public Node? uipanel;
    public UILevelView? levelview;
    public UIEnding? uiEnding;
    public UIRecording? uiRecording;
    public Node? UIChapBack;

    /// <summary>The in-story back button: the chapter is autosaved, then back to the chapter map.</summary>
    public void backArchiveView() => levelview?.ClickChapBack();

    /// <summary>Replays the current chapter.</summary>
    public void gotoLevel() => levelview?.gotoLevel();

    /// <summary>The ending screen for a result and a role.</summary>
    public void ShowUIEnding(string resultStr, string roleName) => uiEnding?.ShowUIEnding(resultStr, roleName);

    /// <summary>Switches the recording overlay.</summary>
    public void ShowUIRecording(string recordType) => uiRecording?.ShowUIRecording(recordType);

    /// <summary>The chapter map's home button, once per chapter tap.</summary>
    public void showHomeBtn() => levelview?.showHomeBtn();

    /// <summary>Shows or hides the in-story back button.</summary>
    public void showChapBackBtn(bool isShow) => UIChapBack?.SetActive(isShow);

    /// <summary>Shows or hides the hall.</summary>
    public void showUIPanel(bool isShow)
    {
        Log.Info("showUIPanel");
        uipanel?.SetActive(isShow);
    }

    /// <inheritdoc />
    protected override void Start() => ShareStart?.Invoke();

    /// <summary>
    /// What the first start runs: the share manager's <c>initShareEvent</c>. The hall's share code
    /// sets it; nothing else happens at start.
    /// </summary>
    public static Action? ShareStart { get; set; }
}
