using System.Collections;
using System.Security.Cryptography;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Opens a screen over a logged-in throwaway player: creates a fresh account on the backend, logs
/// it in, then loads the screen. The backend may still be starting, so a failed login is retried.
/// </summary>
public sealed class TestPlayerLogin : Component
{
    private const int Attempts = 50;
    private string next = "";

    /// <summary>The scene that logs a throwaway player in and then loads <paramref name="next"/>.</summary>
    public static Func<World, Node> Scene(string next) => world =>
    {
        GameContext.World = world;
        var root = UiBuild.Screen(nameof(TestPlayerLogin));
        world.AddRoot(root);
        UiBuild.Image(root, "bg", "Assets/Backgrounds/NewHall/Hall/hall_bg.png", 0, 0, World.CanvasWidth, World.CanvasHeight, takesTaps: false);
        UiBuild.Text(root, "textLogin", "正在登录测试玩家…", 0, 0, 600, 60, 34, Color4.Hex("#7A3E65"));
        root.AddComponent<TestPlayerLogin>().next = next;
        return root;
    };

    protected override void Start() => StartCoroutine(LogIn());

    private IEnumerator LogIn()
    {
        // The embedded backend comes up beside the first frames; its address is known once it answers.
        if (World!.TryGetService<BackendConnection>() is { } connection)
        {
            yield return new WaitTask(connection.Current);
        }

        var account = "test-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6));
        var password = Convert.ToBase64String(RandomNumberGenerator.GetBytes(12));
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var loggedIn = false;
            var exchange = BackendRequest.Exchange(
                BackendRequest.LoginPath,
                () => BackendRequest.Body(("type", 4), ("username", account), ("password", password), ("sign", "")),
                reply =>
                {
                    if (reply["code"].ToInt() == 1000)
                    {
                        DataManager.Instance.LoginFill(reply);
                        VideoAdManager.Instance.InitRewardedAd();
                        loggedIn = true;
                    }
                });
            yield return new WaitTask(exchange);
            if (loggedIn)
            {
                Log.Info("test player " + account + " logged in");
                _ = World!.LoadSceneAsync(next);
                yield break;
            }

            yield return new WaitSeconds(0.2);
        }

        Log.Error("test player could not log in at " + DataManager.Instance.postUrl);
    }
}
