using System.Diagnostics;
using LoveStream.Engine.Ads;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Host;
using LoveStream.Engine.Net;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;
using LoveStream.Game.Tests.hall;

namespace LoveStream.Game.Tests.album;

/// <summary>
/// The album (hidden, as the hall holds it) in a headless world: a scripted ad SDK, the recording
/// share sheet, a store the test may share between runs, and real HTTP to the shared backend with a
/// freshly logged-in account. Records every toast and request in order.
/// </summary>
internal sealed class AlbumFixture : IDisposable
{
    private readonly HashSet<Node> seenToasts = [];
    private readonly HttpClientPoster http = new();

    public AlbumFixture(string? backendUrl = null, IKeyValueStore? store = null)
    {
        DataManager.DestoryInstance();
        VideoAdManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        GameContext.World = Harness.World;
        Store = store ?? new MemoryKeyValueStore();
        var world = Harness.World;
        world.SetService(Store);
        Poster = new CountingPoster(http);
        world.SetService<IHttpPoster>(Poster);
        Ads = new ScriptedAdSdk(world);
        world.SetService<IRewardedVideoSdk>(Ads);
        world.SetService(new RewardedVideoFront(world));
        VideoAdManager.WriteCodes(new AdUnitSettings());
        HostServices.InstallRecording(world);
        var root = world.AddRoot(UiBuild.Screen("Canvas"));
        ToastManager.EnsureCreated(world);
        AlbumRoot = UIAlbum.BuildTemplate(root);
        root.AddChild(nameof(ShareManager)).AddComponent<ShareManager>().initShareEvent();
        Album = AlbumRoot.GetComponent<UIAlbum>()!;
        if (backendUrl != null)
        {
            DataManager.Instance.postUrl = backendUrl;
            LogIn();
        }
    }

    public GameHarness Harness { get; } = new();

    public IKeyValueStore Store { get; }

    public ScriptedAdSdk Ads { get; }

    public CountingPoster Poster { get; }

    public CapturedLog Log { get; } = new();

    public RecordingShareSheet ShareSheet => Harness.World.GetService<RecordingShareSheet>();

    public Node AlbumRoot { get; }

    public UIAlbum Album { get; }

    public UIPhotos Viewer => Album.photoview!.GetComponent<UIPhotos>()!;

    /// <summary>Every toast shown, in order: a plain one as its text, a reward one as "left/right".</summary>
    public List<string> Toasts { get; } = [];

    public AlbumItem Cell(int i) => Album.albumItemArr[i].GetComponent<AlbumItem>()!;

    public Image Photo(int i) => Cell(i).albumIcon!.GetComponent<Image>()!;

    public Image Mask(int i) => Cell(i).lockMask!.GetComponent<Image>()!;

    public float BlurOf(int i) => Photo(i).Material!.GetFloat("_BlurSize", -1);

    /// <summary>Shows the album as the hall does, with the given states; the first frame runs.</summary>
    public void Show(params int[] states)
    {
        if (states.Length > 0)
        {
            AlbumData.data = [.. states];
        }

        AlbumRoot.SetActive(true);
        Step();
        Settle();
    }

    /// <summary>Runs frames until every asset asked for has arrived.</summary>
    public void Settle() => Pump(() => Harness.Assets.PendingCount == 0, "assets");

    /// <summary>Scrolls cell i into view, as a player would, and taps it.</summary>
    public void TapCell(int i)
    {
        var scroll = Album.listViewContent!.Parent!.Parent!.GetComponent<ScrollView>()!;
        // Cells count from the content's top-left corner: centre the cell in the viewport.
        scroll.Offset = -Album.albumItemArr[i].LocalPosition.Y - (scroll.Node.Size.Y / 2);
        Step();
        Harness.Tap("//UIAlbum/AlbumItem" + i + "/onCLickItem");
    }

    /// <summary>Takes the first-entry introduction out of the way, as an earlier visit on this device would.</summary>
    public void EnteredBefore() => Store.SetInt("first_enterAlbum", 1);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Harness.Step();
            RecordToasts();
        }
    }

    /// <summary>Runs frames for this much game time.</summary>
    public void Wait(double seconds)
    {
        var end = Harness.World.Clock.Time + seconds - 1e-6;
        while (Harness.World.Clock.Time < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames, giving real time to the backend, until the condition holds.</summary>
    public void Pump(Func<bool> condition, string what, double realSeconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds)
            {
                throw new TimeoutException("waited " + realSeconds + " s for " + what);
            }

            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Watches the ad that the last tap asked for to its end.</summary>
    public void WatchVideo()
    {
        var ad = Ads.Last;
        ad.Play();
        Step();
        ad.Complete();
        ad.Close();
        Step();
    }

    /// <summary>The server's own view of the player's album.</summary>
    public List<int> ServerAlbum()
    {
        var reply = BackendRequest.Exchange("api/get-album", () => BackendRequest.Body(("userId", BackendRequest.UserId())), _ => { });
        var before = Poster.Replies.Count;
        Pump(() => reply.IsCompleted, "get-album");
        return WireJson.Parse(Poster.Replies[before].Body)["data"]["status"].ToIntList();
    }

    public void Dispose()
    {
        Log.Dispose();
        GameContext.World = null;
        DataManager.DestoryInstance();
        VideoAdManager.DestoryInstance();
        GlobalEventSystem.DestoryInstance();
        AlbumData.data = [0, 0, 0, 0, 0, 0];
        Harness.Dispose();
        http.Dispose();
    }

    private void LogIn()
    {
        var account = "album" + Guid.NewGuid().ToString("N")[..10];
        var login = BackendRequest.Exchange(
            BackendRequest.LoginPath,
            () => BackendRequest.Body(("type", 4), ("username", account), ("password", account[..10]), ("sign", "")),
            reply => DataManager.Instance.LoginFill(reply));
        Pump(() => login.IsCompleted, "login");
        Assert.True(login.Result, "login failed");
        Poster.Requests.Clear();
        Poster.Replies.Clear();
    }

    private void RecordToasts()
    {
        if (ToastManager.Instance is not { } toasts)
        {
            return;
        }

        foreach (var toast in toasts.useings)
        {
            if (!seenToasts.Add(toast))
            {
                continue;
            }

            string Text(string name) => toast.FindChild(name)?.GetComponent<Label>()?.Text ?? "";
            Toasts.Add(toast.FindChild("text") != null ? Text("text") : Text("textL") + "/" + Text("textR"));
        }
    }

    /// <summary>Passes requests to real HTTP and keeps each request and reply.</summary>
    internal sealed class CountingPoster(IHttpPoster inner) : IHttpPoster
    {
        public List<(string Url, string Body)> Requests { get; } = [];

        public List<HttpReply> Replies { get; } = [];

        /// <summary>While set, requests fail as an unreachable server would.</summary>
        public bool Unreachable { get; set; }

        public IEnumerable<string> Paths => Requests.Select(r => r.Url[(r.Url.IndexOf("/api/", StringComparison.Ordinal) + 1)..]);

        public async Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body)
        {
            lock (Requests)
            {
                Requests.Add((url, body));
            }

            var reply = Unreachable ? HttpReply.Failure("connection refused") : await inner.PostAsync(url, headers, body);
            lock (Replies)
            {
                Replies.Add(reply);
            }

            return reply;
        }
    }
}
