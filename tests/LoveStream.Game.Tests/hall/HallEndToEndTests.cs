/*
 * Runs the real game against a real embedded server over HTTP, with both databases under one
 * temporary folder. InitializeAsync resets the static managers, starts the server, then builds the
 * headless world and points the client at the server's address; DisposeAsync takes it all down
 * again. The test drives the UI through the harness and pumps frames in WaitFor until a reply
 * shows on screen. At the end it reads the outcome past the client: the board through a request of
 * its own, the grants straight from the server's SQLite file.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Net;
using LoveStream.Engine.Storage;
using LoveStream.Server;
using Microsoft.Data.Sqlite;

namespace LoveStream.Game.Tests.hall;

/// <summary>
/// From a fresh data folder against the embedded server: log in, claim the daily reward, vote,
/// share through the simulated share sheet, visit the sidebar and claim its reward; the server's
/// ledger then holds each grant once.
/// </summary>
public sealed class HallEndToEndTests : IAsyncLifetime
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("lovestream-hall-e2e-").FullName;
    /// <summary>
    /// Captured when the test class is constructed, before InitializeAsync puts the world's
    /// dispatcher in its place, so that teardown can put it back.
    /// </summary>
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private readonly HttpClientPoster poster = new(TimeSpan.FromSeconds(10));
    /// <summary>
    /// Server and harness stay null until InitializeAsync has created them, which is why teardown
    /// tests both for null while the test body uses the non-null H.
    /// </summary>
    private LoveStreamServer? server;
    private GameHarness? harness;

    private GameHarness H => harness!;

    public async Task InitializeAsync()
    {
        // These managers are static singletons, so state from an earlier test in the process would
        // otherwise leak in. They have to be dropped before the addresses are written to
        // DataManager.Instance below, or the new addresses would be lost with the old instance.
        foreach (var reset in new Action[] { DataManager.DestoryInstance, GlobalEventSystem.DestoryInstance, LiveRoomDataManager.DestoryInstance, VideoAdManager.DestoryInstance })
        {
            reset();
        }

        // The server comes first because its BaseUrl is known only once it has started, and the
        // client settings below are made from it. Its files go to a "server" subfolder, apart from
        // the client's own store in dataDir.
        server = await LoveStreamServer.StartAsync(new LoveStreamServerOptions
        {
            DataDirectory = Path.Combine(dataDir, "server"),
            ContentArtDirectory = Path.Combine(GameHarness.DefaultContentRoot(), "art"),
            PasswordIterations = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        });
        harness = new GameHarness();
        GameContext.World = H.World;
        // Continuations of awaited work that capture this context are posted to the world's
        // dispatcher, so the game's replies are handled within its frames.
        SynchronizationContext.SetSynchronizationContext(H.World.Dispatcher);
        H.World.SetService<IKeyValueStore>(SqliteKeyValueStore.ForDataDirectory(dataDir, H.WallClock));
        H.World.SetService<IHttpPoster>(poster);
        DataManager.Instance.postUrl = server.BaseUrl;
        DataManager.Instance.cdnUrl = server.BaseUrl + DeploymentSettings.CdnPath;
        HostSimulations.Install(H.World);
        GameBoot.Register(H.World, new GameSettings { DataDir = dataDir, AdSeconds = 0.5 });
    }

    public async Task DisposeAsync()
    {
        // The world goes before the poster and the server it talks to, so no frame runs against a
        // disposed connection. The folder is deleted last, after everything that writes in it has
        // stopped.
        GameContext.World = null;
        harness?.Dispose();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        poster.Dispose();
        if (server != null)
        {
            await server.DisposeAsync();
        }

        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        // Disposed SQLite connections stay open in the pool and keep their file handles; on
        // Windows the folder delete below would fail while they do.
        SqliteConnection.ClearAllPools();
        Directory.Delete(dataDir, recursive: true);
    }

    // Replies come over the loopback: frames are paced to real time while waiting for them.
    private void WaitFor(Func<bool> condition, string what, int seconds = 15)
    {
        // The condition is tested before the deadline on every pass, so one that already holds
        // returns without a step or a sleep. TickCount64 is real time, not the world's clock,
        // since the server answers in real time.
        var deadline = Environment.TickCount64 + (seconds * 1000);
        while (!condition())
        {
            Assert.True(Environment.TickCount64 < deadline, "timed out waiting for " + what);
            Thread.Sleep(2);
            H.Step();
        }
    }

    /// <summary>
    /// The whole text is compared, so 1500 does not match a label that still reads 1000 or has
    /// passed on to another balance.
    /// </summary>
    private void WaitForHearts(string path, int hearts) => WaitFor(() => H.IsVisible(path) && H.TextOf(path) == hearts.ToString(System.Globalization.CultureInfo.InvariantCulture), path + " = " + hearts);

    /// <summary>
    /// The balance on screen traces the grants: 1000 at signup, +500 daily reward = 1500, -100 vote
    /// = 1400, +500 share = 1900, +300 sidebar = 2200. Each wait must succeed before the next tap,
    /// so a missing payment stops the test at its own step.
    /// </summary>
    [Fact]
    public async Task Every_reward_path_pays_once_through_the_server()
    {
        H.World.LoadScene(SceneNames.Hall);
        WaitFor(() => H.IsVisible("//UIPanel"), "the hall");
        WaitForHearts("//UIPanel/kouHongNum", 1000);
        WaitFor(() => H.IsVisible("//UIDialog"), "the daily reward");
        H.Tap("//UIDialog/OnOKClick");
        WaitForHearts("//UIPanel/kouHongNum", 1500);

        H.Tap("//OnClickRank");
        WaitFor(() => H.IsVisible("//UIRank"), "the board");
        // Read before the vote, as the count to add 100 to. The voted character may change rows
        // when the board is redrawn, so the check below looks for the new count in any row.
        var before = H.TextOf("//UIRank/RankItem2/likeCount");
        H.Tap("//OnClickScalar2");
        WaitForHearts("//UIRank/kouHongNum", 1400);
        WaitForHearts("//UIPanel/kouHongNum", 1400);
        var shown = Enumerable.Range(0, 6).Select(i => (H.TextOf("//UIRank/RankItem" + i + "/npcname/npcnameText"), H.TextOf("//UIRank/RankItem" + i + "/likeCount"))).ToList();
        Assert.Contains(shown, s => s.Item2 == (int.Parse(before, System.Globalization.CultureInfo.InvariantCulture) + 100).ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The server's own board (its reads may lag a vote by a moment) comes to the order shown.
        var deadline = Environment.TickCount64 + 5000;
        // Polls for up to five seconds, with at least one read. Codes are mapped to character
        // names because the screen shows names, and the order counts in the comparison.
        List<(string, string)> board;
        do
        {
            await Task.Delay(100);
            board = [.. (await ServerBoard()).Select(e => (RankAssets.Characters.First(c => c.Code == e.Code).Name, e.Scalar))];
        }
        while (!board.SequenceEqual(shown) && Environment.TickCount64 < deadline);
        Assert.Equal(shown, board);

        // A vote may or may not bring up a dialog here; if one is open, it is closed before the
        // board is.
        if (H.IsVisible("//UIDialog"))
        {
            H.Tap("//UIDialog/closeDialog");
        }

        H.Tap("//UIRank/onClose");
        H.Tap("//OnClickShare");
        H.Tap("//UIShare/shareGame");
        WaitFor(() => H.IsVisible("//ShareSheet/Send"), "the share sheet");
        Assert.Equal("快来和我一起谈恋爱", H.TextOf("//ShareSheet/shareTitle"));
        var sheet = H.Find("//ShareSheet").GetComponent<DesktopShareSheet>()!;
        WaitFor(() => sheet.Picture != null, "the share picture over HTTP");
        Assert.Equal(500, sheet.Picture!.NativeSize.X, 0);
        H.Tap("//ShareSheet/Send");
        WaitForHearts("//UIPanel/kouHongNum", 1900);
        WaitFor(() => H.TextOf("//UIShare/bottom_times") == "2", "the allowance");
        H.Tap("//UIShare/closeDialog");

        H.Tap("//OnClickRukouReward");
        // This button has two roles: before the sidebar visit it opens the sidebar, and after the
        // return it claims the reward. The panel is opened again in between, and its text has to
        // have changed to the claim wording.
        H.Tap("//UIStarkSide/rewardBtn");
        WaitFor(() => H.IsVisible("//HostSidebar/Return"), "the sidebar");
        H.Tap("//HostSidebar/Return");
        H.Tap("//OnClickRukouReward");
        Assert.Equal("领取奖励", H.TextOf("//UIStarkSide/rewardText"));
        H.Tap("//UIStarkSide/rewardBtn");
        WaitForHearts("//UIPanel/kouHongNum", 2200);
        Assert.False(H.IsVisible("//OnClickRukouReward"));

        // A client that does not know of the claim (the entry is back on the next main-scene load) is
        // refused by the server: it says so and shows the reward as claimed.
        DataManager.Instance.isHaveGetStarkReward = false;
        H.Find("//OnClickRukouReward").SetActive(true);
        H.Tap("//OnClickRukouReward");
        H.Tap("//UIStarkSide/rewardBtn");
        WaitFor(() => H.TextOf("//UIStarkSide/rewardText") == UIStarkSide.ClaimedText, "the refused claim");
        Assert.Contains(ToastManager.Instance!.useings, t => t.Find("text")?.GetComponent<Engine.Ui.Label>()?.Text == UIStarkSide.AlreadyClaimedToast);
        Assert.True(DataManager.Instance.isHaveGetStarkReward);
        // Checked once the refusal is on screen, so the second claim has had its answer and still
        // added nothing.
        Assert.Equal("2200", H.TextOf("//UIPanel/kouHongNum"));

        var grants = Ledger(int.Parse(DataManager.Instance.playerID, System.Globalization.CultureInfo.InvariantCulture));
        // The exact list, in order of insertion, shows that no grant was booked twice and that the
        // refused claim left no row. The amounts add up to the 2200 on screen.
        Assert.Equal(["signup 1000", "login-reward 500", "vote -100", "share 500", "sidebar-reward 300"], grants);
    }

    /// <summary>
    /// Asks with an HttpClient of its own, not through the game's poster, so the result does not
    /// depend on the client's cached board. It needs the player id and token that the game's login
    /// has stored in DataManager.
    /// </summary>
    private async Task<List<(string Code, string Scalar)>> ServerBoard()
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, server!.BaseUrl + "api/rank")
        {
            Content = new StringContent("{\"userId\":" + DataManager.Instance.playerID + "}", System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("x-access-token", DataManager.Instance.token);
        using var response = await http.SendAsync(request);
        var rank = WireJson.Parse(await response.Content.ReadAsStringAsync())["data"]["rank"];
        return Enumerable.Range(0, rank.Count).Select(i => (rank[i]["code"].ToText(), rank[i]["scalar"].ToText())).ToList();
    }

    private List<string> Ledger(int playerId)
    {
        // Opened read-only because the server is still running on this file. Each row becomes
        // "reason amount", for example "vote -100".
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(dataDir, "server", "lovestream-server.db") + ";Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT reason, amount FROM ledger WHERE player_id = $id ORDER BY id";
        command.Parameters.AddWithValue("$id", playerId);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0) + " " + reader.GetInt64(1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return rows;
    }
}
