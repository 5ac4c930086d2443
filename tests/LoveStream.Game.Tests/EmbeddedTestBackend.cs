using LoveStream.Server;

namespace LoveStream.Game.Tests;

/// <summary>
/// One real backend on loopback (SQLite in a temporary folder, cheap password hashes, no rate limit
/// in the way) shared by the tests of one fixture.
/// </summary>
public abstract class EmbeddedTestBackend(string name) : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lovestream-" + name + "-" + Guid.NewGuid().ToString("N"));

    public LoveStreamServer Server { get; private set; } = null!;

    public string BaseUrl => Server.BaseUrl;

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
