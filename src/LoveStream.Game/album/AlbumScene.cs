using System.Collections;
using System.Security.Cryptography;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The "album" scene (--screen album): a fresh throwaway account is logged in on the backend, its
/// photo states fetched, and the album opened, so the screen can be tried without the hall.
/// </summary>
public class AlbumScene : Component
{
    /// <summary>How often the login is tried while the embedded backend is still starting.</summary>
    private const int LoginTries = 600;

    public Node? uiAlbum;
    public Label? textStatus;

    /// <summary>Builds the scene: a backdrop with a status line and the (hidden) album over it.</summary>
    public static Node BuildScene(World world)
    {
        GameContext.World = world;
        var canvas = UiBuild.Screen("Canvas");
        world.AddRoot(canvas);
        ToastManager.EnsureCreated(world);
        var scene = canvas.AddComponent<AlbumScene>();
        UiBuild.Image(canvas, "bg", AlbumAssets.UiFolder + "album_bg.svg", 0, 0, World.CanvasWidth, World.CanvasHeight, takesTaps: false);
        scene.textStatus = UiBuild.Text(canvas, "textStatus", "正在登录测试账号…", 0, 0, 600, 60, 30, Color4.Hex("#8A4B5E"));
        scene.uiAlbum = UIAlbum.BuildTemplate(canvas);

        // The share front, so a share from the viewer reaches the share sheet and its report comes back.
        canvas.AddChild(nameof(ShareManager)).AddComponent<ShareManager>();
        return canvas;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ShareManager.Instance?.initShareEvent();
        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        // The embedded backend comes up beside the first frames; until then a login fails and is tried again.
        var account = "album" + Convert.ToHexString(RandomNumberGenerator.GetBytes(5)).ToLowerInvariant();
        var password = Convert.ToHexString(RandomNumberGenerator.GetBytes(5));
        for (var attempt = 0; attempt < LoginTries; attempt++)
        {
            var login = Login(account, password);
            yield return new WaitTask(login);
            if (login.IsCompletedSuccessfully && login.CompletedResult() && DataManager.Instance.token.Length > 0)
            {
                yield return new WaitTask(FetchAlbum());
                yield break;
            }

            yield return new WaitSeconds(0.1);
        }

        if (textStatus != null)
        {
            textStatus.Text = "无法连接服务器";
        }
    }

    private static Task<bool> Login(string account, string password) =>
        BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("type", 4), ("username", account), ("password", password), ("sign", "")),
            reply =>
            {
                if (reply["code"].ToInt() == 1000)
                {
                    DataManager.Instance.LoginFill(reply);
                    VideoAdManager.Instance.InitRewardedAd();
                }
            });

    private Task FetchAlbum() =>
        BackendRequest.Exchange(
            "api/get-album",
            () => BackendRequest.Body(("userId", BackendRequest.UserId())),
            reply =>
            {
                AlbumData.data = reply["data"]["status"].ToIntList();
                Log.Info("album opened for test account " + DataManager.Instance.playerID);
                textStatus?.Node.SetActive(false);
                uiAlbum?.SetActive(true);
            });
}
