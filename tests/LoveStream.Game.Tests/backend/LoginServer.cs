using LoveStream.Engine.Net;
using LoveStream.Server;

namespace LoveStream.Game.Tests.backend;

/// <summary>One real backend on loopback (SQLite in a temporary folder) shared by the login wire tests.</summary>
public sealed class LoginServer : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lovestream-login-" + Guid.NewGuid().ToString("N"));
    private int accounts;

    public LoveStreamServer Server { get; private set; } = null!;

    /// <summary>A fresh account name of 10 characters.</summary>
    public string NewAccount() => "wire" + Interlocked.Increment(ref accounts).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(folder);
        Server = await LoveStreamServer.StartAsync(new LoveStreamServerOptions
        {
            DataDirectory = folder,
            PasswordIterations = 1000,
            RequestsPerSecond = 1000,
            RequestBurst = 1000,
            MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
        });
    }

    public async Task DisposeAsync()
    {
        await Server.StopAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the store; the system cleans its temporary folder.
        }
    }
}

/// <summary>The real HTTP client, with a copy of every request it sent.</summary>
public sealed class ForwardingPoster(IHttpPoster inner) : IHttpPoster
{
    public List<(string Url, IReadOnlyDictionary<string, string> Headers, string Body)> Sent { get; } = [];

    public Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body)
    {
        lock (Sent)
        {
            Sent.Add((url, new Dictionary<string, string>(headers), body));
        }

        return inner.PostAsync(url, headers, body);
    }
}
