using System.Diagnostics;
using System.Globalization;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Net;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game;
using LoveStream.Server;

namespace LoveStream.Bench;

/// <summary>
/// The ranking board on the embedded server: a vote tap until the board is redrawn from the reply
/// (request, server, reply on the frame loop, redraw), and the redraw alone. Timed with a stopwatch
/// (run with --rank-vote): each vote is one sample, and the frame loop must be pumped while it waits.
/// </summary>
public sealed class RankVoteBench
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("lovestream-bench-rank-").FullName;
    private LoveStreamServer server = null!;
    private HttpClientPoster poster = null!;
    private GameHarness harness = null!;
    private UIRank rank = null!;

    public void Setup()
    {
        DataManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        server = LoveStreamServer.StartAsync(new LoveStreamServerOptions
        {
            DataDirectory = dataDir,
            PasswordIterations = 1000,
            RequestsPerSecond = 10_000,
            RequestBurst = 10_000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        }).GetAwaiter().GetResult();
        poster = new HttpClientPoster();
        harness = new GameHarness();
        GameContext.World = harness.World;
        SynchronizationContext.SetSynchronizationContext(harness.World.Dispatcher);
        harness.World.SetService<IKeyValueStore>(new MemoryKeyValueStore());
        harness.World.SetService<IHttpPoster>(poster);
        DataManager.Instance.postUrl = server.BaseUrl;
        DataManager.Instance.first_login = false;
        var canvas = harness.World.AddRoot(UiBuild.Screen("Canvas"));
        canvas.AddComponent<GameManager>();
        var hall = UIPanel.Create(canvas);
        HallScene.AddPanels(canvas, hall);
        harness.Step();
        rank = harness.World.FindNode("//UIRank", includeInactive: true)!.GetComponent<UIRank>()!;
        NewPlayer();
        _ = hall.PostRank();
        Until(() => harness.IsVisible("//UIRank"), 10);
    }

    public void Cleanup()
    {
        harness.Dispose();
        poster.Dispose();

        // The server's stop must not continue on the frame loop, which no longer runs.
        SynchronizationContext.SetSynchronizationContext(null);
        Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Directory.Delete(dataDir, recursive: true);
    }

    public void EnoughHearts()
    {
        // The day's first vote offers extra support; its dialog would cover the board.
        while (harness.IsVisible("//UIDialog"))
        {
            harness.Tap("//UIDialog/closeDialog");
            harness.Step();
        }

        if (DataManager.Instance.kouhongNum < 100)
        {
            NewPlayer();
        }
    }

    public string TapToRedrawnBoard()
    {
        var before = DataManager.Instance.kouhongNum;
        harness.Tap("//OnClickScalar0");
        Until(() => DataManager.Instance.kouhongNum != before && harness.TextOf("//UIRank/kouHongNum") != before.ToString(System.Globalization.CultureInfo.InvariantCulture), 10);
        return harness.TextOf("//UIRank/RankItem0/likeCount");
    }

    public void Redraw() => rank.initView();

    /// <summary>Runs the samples and prints median, 95th percentile and maximum of each.</summary>
    public static void Run(int votes, int redraws)
    {
        var bench = new RankVoteBench();
        bench.Setup();
        try
        {
            var vote = new List<double>();
            for (var i = 0; i < votes + 5; i++)
            {
                bench.EnoughHearts();
                var watch = Stopwatch.StartNew();
                bench.TapToRedrawnBoard();
                if (i >= 5)
                {
                    vote.Add(watch.Elapsed.TotalMilliseconds);
                }
            }

            var redraw = new List<double>();
            for (var i = 0; i < redraws; i++)
            {
                var watch = Stopwatch.StartNew();
                bench.Redraw();
                redraw.Add(watch.Elapsed.TotalMilliseconds);
            }

            Print("vote tap to redrawn board", vote);
            Print("board redraw", redraw);
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static void Print(string what, List<double> samples)
    {
        samples.Sort();
        string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture) + " ms";
        Console.WriteLine(what + ": n=" + samples.Count + " median " + Ms(samples[samples.Count / 2]) + ", p95 " + Ms(samples[(int)(samples.Count * 0.95)]) + ", max " + Ms(samples[^1]));
    }

    private void NewPlayer()
    {
        var account = "bench" + Guid.NewGuid().ToString("N")[..12];
        var done = false;
        _ = BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("type", 4), ("username", account), ("password", "bench-password"), ("sign", "")),
            reply =>
            {
                DataManager.Instance.LoginFill(reply);
                done = true;
            });
        Until(() => done, 10);
    }

    // The reply arrives on a pool thread and is handed to the frame loop: step frames until it is applied.
    private void Until(Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        do
        {
            harness.Step();
        }
        while (!condition() && DateTime.UtcNow < deadline);
    }
}
