using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The chapter map: the chapters of the chosen role, locked or unlocked, with each role's states
/// kept in an archive on the backend. This part is the flow around it: back to the map, home,
/// replay of the chapter tapped last, the home button.
/// </summary>
public partial class UILevelView : Component
{
    public Node? LevelView;
    public Node? PlayersView;
    public Node? backHomeBtn;
    public ScriptPlayAction? gotoDefault;
    public bool unlockInGameView;
    public int curPlayerIndex = 1;
    public int unlockLevelIndex = 1;
    public ScriptPlayAction? playScript;
    public bool resetPlayScript;
    public float time = 0.5f;
    public bool cancelHomeBtn;
    public List<int> curRoleChapStateArray = ChapterStates.Defaults();

    /// <summary>Shows the map again (it reruns its showing steps when it had been hidden).</summary>
    public void ClickBackArchiveView()
    {
        Node.SetActive(true);
        LevelView?.SetActive(true);
        PlayersView?.SetActive(false);
        backHomeBtn?.SetActive(false);
        GameManager.Instance?.uipanel?.SetActive(false);
    }

    /// <summary>The home button: back to the hall with its role selection.</summary>
    public void ClickBackHomeBtn()
    {
        _ = AutosaveChapter();
        LeaveChapter();
        Node.SetActive(true);
        Log.Info("gotoDefault");
        LevelView?.SetActive(false);
        PlayersView?.SetActive(true);
        backHomeBtn?.SetActive(false);
        GameManager.Instance?.uipanel?.SetActive(true);
    }

    /// <summary>Replays the chapter tapped last, 0.5 s after the default script.</summary>
    public void gotoLevel()
    {
        Node.SetActive(true);
        Node.LocalScale = System.Numerics.Vector3.Zero;
        Play(gotoDefault);
        PlayersView?.SetActive(false);
        resetPlayScript = true;
        GameManager.Instance?.showChapBackBtn(true);
        Log.Info("gotoLevel:" + "True");
    }

    /// <summary>Shows the home button once per chapter tap.</summary>
    public void showHomeBtn()
    {
        if (cancelHomeBtn)
        {
            backHomeBtn?.SetActive(true);
            cancelHomeBtn = false;
        }
    }

    /// <summary>Plays the default script.</summary>
    public void GoToDefaultScript() => Play(gotoDefault);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!resetPlayScript)
        {
            return;
        }

        time -= Time.DeltaTime;
        if (time <= 0)
        {
            Node.LocalScale = System.Numerics.Vector3.One;
            Play(playScript);
            resetPlayScript = false;
            time = 0.5f;
            LevelView?.SetActive(false);
        }
    }

    private static void Play(ScriptPlayAction? action)
    {
        if (action != null)
        {
            _ = action.PlayAsync();
        }
    }
}
