/*
 * Starts a LoveStreamServer for a test and talks to it over real HTTP. StartAsync creates a
 * database and a clock, builds the options, starts the server and wraps it with a client;
 * StartSiblingAsync reuses the first server's database and clock. Requests go through PostAsync,
 * and LoginAsync turns a login reply into a Player. The instance that created the database also
 * deletes it, so siblings must be disposed before the first server.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace LoveStream.Server.Tests.Support;

/// <summary>A real server on loopback with its own database and a hand-moved clock.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    /// <summary>10:00 on 5 March 2026 in the server's default zone (UTC+8).</summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 5, 2, 0, 0, TimeSpan.Zero);

    /// <summary>Enough iterations to exercise PBKDF2 without making bulk accounts slow.</summary>
    public const int FastIterations = 1000;

    /// <summary>
    /// Null in a sibling, which leaves the shared database alone when disposed.
    /// </summary>
    private readonly TestDatabase? ownedDatabase;

    private TestServer(LoveStreamServer server, TestDatabase database, bool ownsDatabase, ManualTimeProvider clock)
    {
        Server = server;
        Database = database;
        ownedDatabase = ownsDatabase ? database : null;
        Clock = clock;
        // Created after the server has started, because the base address comes from the running
        // server.
        Http = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(1) })
        {
            BaseAddress = new Uri(server.BaseUrl),
            Timeout = TimeSpan.FromSeconds(60),
        };
    }

    public LoveStreamServer Server { get; }
    public TestDatabase Database { get; }
    public ManualTimeProvider Clock { get; }
    public HttpClient Http { get; }

    public static async Task<TestServer> StartAsync(string store, Action<LoveStreamServerOptions>? configure = null)
    {
        var database = await TestDatabase.CreateAsync(store);
        return await StartAsync(database, ownsDatabase: true, new ManualTimeProvider(Start), configure);
    }

    /// <summary>Another instance on the same database, as a second machine would run it.</summary>
    public static Task<TestServer> StartSiblingAsync(TestServer first, Action<LoveStreamServerOptions>? configure = null) =>
        StartAsync(first.Database, ownsDatabase: false, first.Clock, configure);

    private static async Task<TestServer> StartAsync(TestDatabase database, bool ownsDatabase, ManualTimeProvider clock, Action<LoveStreamServerOptions>? configure)
    {
        // The very high request and account limits keep bursts of test traffic from being
        // throttled; a test of those limits sets its own through configure.
        var options = new LoveStreamServerOptions
        {
            PasswordIterations = FastIterations,
            RequestsPerSecond = 1_000_000,
            RequestBurst = 1_000_000,
            AccountCreationsPerMinute = 1_000_000,
            // Most tests check the board right after their votes.
            RankFreshness = TimeSpan.Zero,
            TimeProvider = clock,
            MinimumLogLevel = LogLevel.Warning,
        };
        // Applied before configure, so a test's callback sees the finished defaults and has the
        // last word on each option.
        database.Apply(options);
        configure?.Invoke(options);
        var server = await LoveStreamServer.StartAsync(options);
        return new TestServer(server, database, ownsDatabase, clock);
    }

    /// <summary>A client whose connections come from the given loopback address (127.0.0.2, 127.0.0.3, ...).</summary>
    public HttpClient ClientFrom(string localAddress) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancellationToken) =>
        {
            var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            try
            {
                // Port 0 lets the system pick a free port; only the source address matters here.
                socket.Bind(new IPEndPoint(IPAddress.Parse(localAddress), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellationToken);
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Until the stream takes ownership of the socket, nothing else would close it when
                // binding or connecting fails.
                socket.Dispose();
                throw;
            }
        },
    })
    {
        BaseAddress = new Uri(Server.BaseUrl),
        Timeout = TimeSpan.FromSeconds(60),
    };

    /// <summary>Posts a raw JSON body the way the game does.</summary>
    public async Task<Reply> PostAsync(string path, string body, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        // Without a token the header is left out altogether, as in the login request.
        if (token is not null)
        {
            request.Headers.Add("x-access-token", token);
        }
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return new Reply(response.StatusCode, text);
    }

    /// <summary>
    /// A string argument picks the overload above and is sent as it stands, while any other object
    /// is serialized here with its property names as JSON keys.
    /// </summary>
    public Task<Reply> PostAsync(string path, object body, string? token = null) =>
        PostAsync(path, JsonSerializer.Serialize(body), token);

    /// <summary>The account login; a new name creates the account.</summary>
    public async Task<Player> LoginAsync(string username, string password = "password1")
    {
        // Logging in again under the same name needs the same password; a refused login fails the
        // test inside Player.From.
        var reply = await PostAsync("api/login", new { type = 4, username, password, sign = "" });
        return Player.From(reply, username);
    }

    /// <summary>
    /// The order matters: the client closes its connections, the server stops using the database,
    /// and only then is the database removed.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        if (ownedDatabase is not null)
        {
            await ownedDatabase.DisposeAsync();
        }
    }
}
