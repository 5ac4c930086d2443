using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Holds the three account login screens and the account login exchange they share.</summary>
public partial class UILoginManager : MonoSingleton<UILoginManager>
{
    /// <summary>The scene every successful login loads.</summary>
    public const string NextScene = SceneNames.ChapBeginnerScene;

    public UILogin? uiLogin;
    public UILoginFinish? uiLoginFinish;
    public UIProtocol? uiProtocol;

    /// <summary>
    /// The account login exchange: on code 1000 the record is filled, the ad table refilled, "account"
    /// and "sign" stored and <paramref name="callback"/> run; on 2003 a toast. True when a reply was read.
    /// </summary>
    public Task<bool> PostToAccount(string account, string password, string sign, Action? callback)
    {
        Log.Info("发送请求------------------");
        return BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("type", 4), ("username", account), ("password", password), ("sign", sign)),
            reply =>
            {
                var code = reply["code"].ToInt();
                if (code == 1000)
                {
                    DataManager.Instance.LoginFill(reply);
                    VideoAdManager.Instance.InitRewardedAd();
                    var newSign = reply["data"]["info"]["sign"].ToText();
                    var store = World?.TryGetService<IKeyValueStore>();
                    // The pair belongs together: a sign without its account (or the old account's) is no login.
                    store?.Batch(() =>
                    {
                        store.SetString("account", account);
                        store.SetString("sign", newSign);
                    });
                    callback?.Invoke();
                }
                else if (code == 2003)
                {
                    ToastManager.Instance?.pushMessage("账号重复或密码错误，请重新输入");
                }
            },
            // A failed exchange shows nothing itself; whether the backend answers at all is the notice's business.
            () => World?.TryGetService<BackendConnection>()?.CheckAgain());
    }

    /// <summary>Opens a link of the agreement texts in the browser: a web address as it is, a bare name as a file of the content folder.</summary>
    public void OpenLink(string link)
    {
        Log.Info(link);
        var url = ResolveLink(link, ContentFolder.Of(World));
        if (url == null)
        {
            Log.Error("link outside the content folder refused: " + link);
            return;
        }

        World?.TryGetService<IUrlOpener>()?.Open(url);
    }

    /// <summary>The address a link opens: absolute links unchanged, others as a file URL under <paramref name="contentRoot"/> (null when they leave it).</summary>
    public static string? ResolveLink(string link, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (Uri.TryCreate(link, UriKind.Absolute, out var absolute) && !absolute.IsFile)
        {
            return link;
        }

        var root = Path.GetFullPath(contentRoot);
        var path = Path.GetFullPath(Path.Combine(root, link));
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? new Uri(path).AbsoluteUri : null;
    }

    /// <summary>What every successful login does next: the beginner chapter scene replaces this one.</summary>
    public void LoadNextScene() => _ = World?.LoadSceneAsync(NextScene);
}
