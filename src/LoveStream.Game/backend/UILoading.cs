using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The first screen: a bar that fills over at least 3 s while the story engine starts and the ad
/// table is filled, then the account login screens. Also the entry of a host-platform login.
/// </summary>
public partial class UILoading : MonoSingleton<UILoading>
{
    private const string LoadingText = "正在加载资源";

    public Label? loadingTxt;
    public Slider? slider;
    public Button? wxLoginButton;
    public Node? waitingBG;
    public Button? tapLoginButton;

    /// <summary>The story engine's initialisation; the scene sets the real one, tests their own before the first frame.</summary>
    public Func<Task>? RunTimeInit;

    private bool RunTimeInitEnd;
    private float LoadTime = 3f;
    private bool ended;

    /// <summary>Ends the loading: full bar, then the login screens. Does nothing until the engine is ready, and runs once.</summary>
    public void EndInitView()
    {
        if (!RunTimeInitEnd)
        {
            return;
        }

        if (slider != null)
        {
            slider.Value = 1f;
        }

        SetLabel(100);
        RunTimeInitEnd = false;
        ended = true;
        slider?.Node.SetActive(false);
        HYKBLogin();
    }

    /// <summary>Opens the remembered-login panel when an account and a sign are stored, the login form otherwise.</summary>
    public void HYKBLogin()
    {
        var store = World?.TryGetService<IKeyValueStore>();
        var account = store?.GetString("account", "") ?? "";
        var sign = store?.GetString("sign", "") ?? "";
        var manager = UILoginManager.Instance;
        if (manager == null)
        {
            Log.Error("HYKBLogin: no login screens in the scene");
            return;
        }

        if (account.Length > 0 && sign.Length > 0)
        {
            manager.uiLoginFinish?.Node.SetActive(true);
        }
        else
        {
            manager.uiLogin?.Node.SetActive(true);
        }
    }

    /// <summary>The host-platform login exchange; true when a reply came back and was read.</summary>
    public Task<bool> PostToken(string code, string nickName, string openid)
    {
        waitingBG?.SetActive(true);
        Log.Info("发送请求------------------");
        return BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("js_code", code), ("username", nickName), ("openid", openid)),
            reply =>
            {
                DataManager.Instance.LoginFill(reply);
                VideoAdManager.Instance.InitRewardedAd();
            },
            () => waitingBG?.SetActive(false));
    }

    protected override void Start() => _ = Initialise();

    protected override void Update()
    {
        LoadTime -= Time.DeltaTime;
        if (LoadTime <= 0)
        {
            EndInitView();
        }

        if (ended || slider == null)
        {
            return;
        }

        slider.Value = LoadTime > 0 ? Math.Min(1f, 1f - (LoadTime / 3f)) : 0.99f;
        SetLabel((int)(slider.Value * 100f));
    }

    private async Task Initialise()
    {
        Log.Info("初始化引擎");
        try
        {
            if (RunTimeInit != null)
            {
                await RunTimeInit();
            }

            // A login must never meet a server that is still starting; one that does not answer is a notice instead.
            if (World?.TryGetService<BackendConnection>() is { } connection)
            {
                await connection.Current;
            }
        }
        catch (Exception ex)
        {
            // The bar then holds at 99%: there is nothing to log in to without the engine.
            Log.Error("story engine failed to start:", ex);
            return;
        }

        if (IsDestroyed)
        {
            return;
        }

        RunTimeInitEnd = true;
        VideoAdManager.Instance.InitRewardedAd();
    }

    private void SetLabel(int percent)
    {
        if (loadingTxt != null)
        {
            loadingTxt.Text = LoadingText + percent + "%";
        }
    }
}
