using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The main scene's screen flow: here, showing and hiding the hall around the live room.</summary>
public class GameManager : MonoSingleton<GameManager>
{
    public Node? uipanel;

    /// <summary>Shows or hides the hall.</summary>
    public void showUIPanel(bool isShow)
    {
        Log.Info("showUIPanel");
        uipanel?.SetActive(isShow);
    }

    protected override void Start() => ShareManager.Instance?.initShareEvent();
}
