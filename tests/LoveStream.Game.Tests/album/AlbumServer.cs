using LoveStream.Server;

namespace LoveStream.Game.Tests.album;

/// <summary>One embedded backend (SQLite in a temporary folder) shared by the album tests; each test logs in its own account.</summary>
public sealed class AlbumServer : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lovestream-album-" + Guid.NewGuid().ToString("N"));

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
            // A file still held by the store; the temporary folder is cleaned up by the system.
        }
    }
}
