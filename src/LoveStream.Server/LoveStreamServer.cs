using LoveStream.Server.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace LoveStream.Server;

/// <summary>The backend service, running in this process: the desktop app hosts it on loopback, the executable on its URL.</summary>
public sealed class LoveStreamServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private bool stopped;

    private LoveStreamServer(WebApplication app, IGameStore store, string? sqlitePath, string baseUrl)
    {
        this.app = app;
        Store = store;
        SqlitePath = sqlitePath;
        BaseUrl = baseUrl;
    }

    /// <summary>The address the game appends its paths to, ending in "/", e.g. "http://127.0.0.1:43123/".</summary>
    public string BaseUrl { get; }

    internal IGameStore Store { get; }

    /// <summary>The SQLite file in use, or null when the store is PostgreSQL.</summary>
    internal string? SqlitePath { get; }

    /// <summary>Prepares the store and starts listening; by default on 127.0.0.1 with a free port.</summary>
    public static async Task<LoveStreamServer> StartAsync(LoveStreamServerOptions options, CancellationToken cancellationToken = default)
    {
        var (app, store, sqlitePath) = ServerApplication.Build(options);
        try
        {
            try
            {
                await store.MigrateAsync(cancellationToken);
            }
            catch (Exception e) when (sqlitePath is not null && e is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw StoreOpenException.For(Path.GetDirectoryName(sqlitePath)!, e);
            }
            try
            {
                await app.StartAsync(cancellationToken);
            }
            catch (Exception e) when (ListenAddressException.From(options.Urls, e) is { } listen)
            {
                throw listen;
            }
        }
        catch
        {
            await app.DisposeAsync();
            await store.DisposeAsync();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoveStreamServer(app, store, sqlitePath, address.TrimEnd('/') + "/");
    }

    /// <summary>Completes when the host is asked to stop (Ctrl+C or SIGTERM for the executable).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) => app.WaitForShutdownAsync(cancellationToken);

    /// <summary>Stops listening, lets requests in flight finish and closes the store.</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (stopped)
        {
            return;
        }
        stopped = true;
        await app.StopAsync(cancellationToken);
        await app.DisposeAsync();
        await Store.DisposeAsync();
    }

    /// <summary>Same as <see cref="StopAsync"/>.</summary>
    public async ValueTask DisposeAsync() => await StopAsync();
}
