using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The first-time chapter guidance: plays the beginner chapter once per device (under a skip button
/// and a waiting animation), then hands over to the main scene.
/// </summary>
public partial class UIChapBeginnerGuidance : MonoSingleton<UIChapBeginnerGuidance>
{
    /// <summary>The key that says the beginner chapter has been started on this device (1).</summary>
    public const string GuidanceKey = "xsyd";

    public ScriptPlayAction? gotoChapBeginnerGuidance;
    public Node? waitAnim;
    public Node? btn_skip;
    public Node? UISkip;
    public ScriptPlayAction? gotoDefault;

    /// <summary>Plays the beginner chapter unless it was started before; then loads the main scene at once.</summary>
    public void checkIsShowChapBeginnerGuidance()
    {
        var store = World?.TryGetService<IKeyValueStore>();
        if ((store?.GetInt(GuidanceKey) ?? 0) != 1)
        {
            btn_skip?.SetActive(true);
            ShowChapWait(true);
            // Written before the chapter plays, so quitting during it does not replay it.
            store?.SetInt(GuidanceKey, 1);
            Play(gotoChapBeginnerGuidance);
        }
        else
        {
            LoadStartScene();
        }
    }

    /// <summary>Shows or hides the waiting animation over the story.</summary>
    public void ShowChapWait(bool isShow)
    {
        Log.Info("ShowChapWait" + (isShow ? "True" : "False"));
        waitAnim?.SetActive(isShow);
    }

    /// <summary>The skip button: asks first.</summary>
    public void openDialog() => UISkip?.SetActive(true);

    /// <summary>The confirmation's cancel.</summary>
    public void onClickCancel() => UISkip?.SetActive(false);

    /// <summary>A confirmed skip or the chapter's end: default script, then the main scene.</summary>
    public void OpenStartScene()
    {
        btn_skip?.SetActive(false);
        Play(gotoDefault);
        LoadStartScene();
    }

    /// <inheritdoc />
    protected override void Start() => checkIsShowChapBeginnerGuidance();

    private void LoadStartScene() => _ = World?.LoadSceneAsync(SceneNames.StartScene);

    private static void Play(ScriptPlayAction? action)
    {
        if (action != null)
        {
            _ = action.PlayAsync();
        }
    }
}
