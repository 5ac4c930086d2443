using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The role selection on the hall: role buttons 1 to 3 open that heroine's chapter map; 4 is not open yet.</summary>
public partial class LevelCtrl : Component
{
    /// <summary>The toast of the "coming soon" role.</summary>
    public const string ComingSoonToast = "暂未开放，敬请期待!";

    public Node? LevelView;
    public Node? PlayersView;
    public ScriptPlayAction? hideTitleUI;
    public bool isHideTitleUI;

    /// <summary>A role button: opens the chapter map of the role and hides the hall.</summary>
    public void ClickPlayerBtn(int index)
    {
        if (index == 4)
        {
            ToastManager.Instance?.pushMessage(ComingSoonToast);
            return;
        }

        DataManager.Instance.curBtnIndex = index;
        PlayersView?.SetActive(false);
        LevelView?.SetActive(true);
        closeTitleUI();
        GameManager.Instance?.uipanel?.SetActive(false);
    }

    /// <summary>Hides the story engine's title screen the first time a role is chosen.</summary>
    public void closeTitleUI()
    {
        if (!isHideTitleUI)
        {
            Play(hideTitleUI);
            isHideTitleUI = true;
        }
    }

    public void ClickPlayerBtn1() => ClickPlayerBtn(1);

    public void ClickPlayerBtn2() => ClickPlayerBtn(2);

    public void ClickPlayerBtn3() => ClickPlayerBtn(3);

    public void ClickPlayerBtn4() => ClickPlayerBtn(4);

    /// <inheritdoc />
    protected override void Start() => Play(hideTitleUI);

    private static void Play(ScriptPlayAction? action)
    {
        if (action != null)
        {
            _ = action.PlayAsync();
        }
    }
}
