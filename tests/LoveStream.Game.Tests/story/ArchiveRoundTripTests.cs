/*
 * Unlocks a chapter through the real HTTP poster and a loopback backend, restarts the scene and
 * checks that the unlock comes back from the server. Each run has to open the main scene, log in
 * and then open the role's map, because the map fetches its archive for the logged-in account. The
 * LoginServer is shared by the class, so the test asks it for a new account of its own.
 */
using LoveStream.Engine.Net;
using LoveStream.Game.Tests.backend;

namespace LoveStream.Game.Tests.story;

/// <summary>The chapter archive against the real backend on loopback.</summary>
public sealed class ArchiveRoundTripTests(LoginServer server) : IClassFixture<LoginServer>, IDisposable
{
    private readonly CapturedLog log = new();
    private readonly HttpClientPoster http = new(TimeSpan.FromSeconds(10));
    /// <summary>
    /// Not readonly, because the test replaces it with the result of Restart; Dispose then releases
    /// the current one.
    /// </summary>
    private ChapterScene scene = new();

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
        http.Dispose();
    }

    private void LogIn(string account, string password)
    {
        // The poster is registered on the current scene's World, so LogIn must run again after a
        // restart.
        scene.World.SetService<IHttpPoster>(http);
        DataManager.Instance.postUrl = server.Server.BaseUrl;
        var loggedIn = false;
        var exchange = BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("type", 4), ("username", account), ("password", password), ("sign", "")),
            reply =>
            {
                if (reply["code"].ToInt() == 1000)
                {
                    DataManager.Instance.LoginFill(reply);
                    loggedIn = true;
                }
            });
        // Completion only says that the exchange ended. The flag is set solely for reply code
        // 1000, so a refusal fails on the next line and not as a timeout.
        scene.WaitFor(() => exchange.IsCompleted, "the login");
        Assert.True(loggedIn, "the login was refused");
        DataManager.Instance.first_login = false;
    }

    // The hall's daily offer is not what this is about.
    private void OpenMainScene()
    {
        DataManager.Instance.first_login = false;
        scene.Open(SceneNames.StartScene);
    }

    private void OpenMap(int role)
    {
        scene.Tap("//ClickPlayerBtn" + role);
        scene.WaitFor(() => scene.Map.IsArchiveLoaded, "the archive");
    }

    [Fact]
    public void Chapter_3_of_role_2_unlocked_by_a_video_is_still_unlocked_after_a_restart()
    {
        var account = server.NewAccount();
        const string password = "chapters-archive-pass";
        OpenMainScene();
        LogIn(account, password);
        OpenMap(2);
        Assert.Equal(ChapterStates.Locked, scene.Map.curRoleChapStateArray[2]);

        scene.Tap("//Panel_Top_2/Level_3");
        // The restart must wait for this log line, which follows the save's reply; otherwise the
        // second fetch could read the archive before the unlock is stored.
        scene.WaitFor(() => log.Infos.Contains("解锁3成功"), "the saved archive");

        scene = scene.Restart();
        OpenMainScene();
        LogIn(account, password);
        OpenMap(2);

        // The array counts from zero, so chapter 3 is index 2. Chapter 2 stays at -1, which shows
        // that unlocking a later chapter doesn't open those before it.
        Assert.Equal([0, -1, 0, -1, -1, -1, -1, -1], scene.Map.curRoleChapStateArray);
        Assert.True(scene.Harness.Find("//Panel_Top_2/Level_3/Bg/Img_type").ActiveSelf);
        Assert.False(scene.Harness.Find("//Panel_Top_2/Level_3/Bg/Img_lock").ActiveSelf);
        Assert.Empty(log.Errors);
    }
}
