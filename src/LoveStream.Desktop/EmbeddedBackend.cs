using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Server;

namespace LoveStream.Desktop;

/// <summary>
/// The backend the game runs in-process unless told to use another: loopback only, an ephemeral
/// port, its database in the data folder. It starts beside the first frame, not before it.
/// </summary>
internal sealed class EmbeddedBackend
{
    private readonly Task<LoveStreamServer?> starting;

    private EmbeddedBackend(string dataDir)
    {
        starting = Task.Run(async () =>
        {
            try
            {
                var server = await LoveStreamServer.StartAsync(new LoveStreamServerOptions
                {
                    DataDirectory = Path.Combine(dataDir, "server"),
                    ContentArtDirectory = Path.Combine(ContentFolder.Default, "art"),
                    MinimumLogLevel = Microsoft.Extensions.Logging.LogLevel.Warning,
                });
                Log.Info("embedded backend at " + server.BaseUrl);
                return server;
            }
            catch (Exception ex) when (ex is StoreOpenException or ListenAddressException)
            {
                // Conditions of this machine, said in one line; the game goes on without its backend.
                Log.Error("embedded backend failed to start: " + ex.Message);
                return null;
            }
            catch (Exception ex)
            {
                Log.Error("embedded backend failed to start:", ex);
                return null;
            }
        });
    }

    /// <summary>The base URL ("http://127.0.0.1:PORT/"), or null when it could not start.</summary>
    public Task<string?> BaseUrl => starting.ContinueWith(t => t.Result?.BaseUrl, TaskScheduler.Default);

    public static EmbeddedBackend Start(string dataDir) => new(dataDir);

    public void Stop()
    {
        if (starting.Wait(TimeSpan.FromSeconds(5)) && starting.Result is { } server)
        {
            // Off the main thread: its context is the frame loop, which no longer runs.
            Task.Run(() => server.StopAsync()).Wait(TimeSpan.FromSeconds(5));
        }
    }
}
