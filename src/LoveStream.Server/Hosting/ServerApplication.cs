/*
 * Assembles a server that is ready to start but not yet listening. Build configures Kestrel and
 * logging, builds the host, then creates the connection gate, the store and the services over it,
 * and finally maps the routes. The order matters because the gate and the store need loggers that
 * exist only once the host is built. CreateStore picks PostgreSQL when a connection string is set
 * and a SQLite file otherwise.
 */
using LoveStream.Server.Http;
using LoveStream.Server.Rules;
using LoveStream.Server.Storage;
using Microsoft.Extensions.Logging.Console;

namespace LoveStream.Server;

/// <summary>Puts the pieces together: Kestrel, the store chosen by the settings, the rules and the routes.</summary>
internal static class ServerApplication
{
    public const string SqliteFileName = "lovestream-server.db";

    /// <summary>
    /// Returns the store beside the app so the caller can reach it directly; SqlitePath is null
    /// when PostgreSQL is used.
    /// </summary>
    public static (WebApplication App, IGameStore Store, string? SqlitePath) Build(LoveStreamServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ApplicationName = typeof(ServerApplication).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls(options.Urls);
        // Declared before the Kestrel callback so the lambda can capture the variable, and
        // assigned after the host is built. The lambda reads it only when endpoints are bound at
        // start, by which time it is set; starting the app before the assignment would fail on
        // null.
        ConnectionGate? gate = null;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => gate!.Wrap(next)));
            kestrel.AddServerHeader = false;
            // Slightly above the API's own 16 KiB limit, which answers 400 itself.
            kestrel.Limits.MaxRequestBodySize = 2 * 1024 * 1024;
        });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.ColorBehavior = LoggerColorBehavior.Disabled;
        });
        builder.Logging.SetMinimumLevel(options.MinimumLogLevel);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // The host logs a failed start with its whole trace and then throws it; the caller reports it in its words.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        // Runs after the settings above, so the caller's hook can add to them or override them.
        options.ConfigureLogging?.Invoke(builder.Logging);

        var clock = new GameClock(options.TimeProvider, options.TimeZone);
        var limiter = new RequestRateLimiter(options.RequestsPerSecond, options.RequestBurst, options.TimeProvider);

        var app = builder.Build();
        var loggers = app.Services.GetRequiredService<ILoggerFactory>();
        gate = new ConnectionGate(options.MaxConnections ?? ConnectionGate.DefaultLimit(), loggers.CreateLogger<ConnectionGate>());
        // Tells the gate that this connection has carried a request, which exempts it from
        // eviction as idle. It sits ahead of the endpoints, so a request that matches no route
        // counts too.
        app.Use((context, next) =>
        {
            gate.SawRequest(context.Connection.Id);
            return next(context);
        });
        IGameStore store;
        string? sqlitePath;
        try
        {
            (store, sqlitePath) = CreateStore(options, loggers.CreateLogger<IGameStore>());
        }
        catch
        {
            // The caller never receives the app when the store fails to open, so it has to be
            // disposed here. Build is synchronous, hence the blocking wait; the bare throw keeps
            // the original exception and its trace.
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
        var hasher = new PasswordHasher(options.PasswordIterations, options.MaxConcurrentPasswordHashes, options.MaxQueuedPasswordHashes);
        // Turns a per-minute setting into a per-second rate and a whole-minute allowance: 30 gives
        // 0.5 and 30. Dividing by 60.0 rather than 60 matters, since integer division would make
        // every setting below 60 a rate of zero. The second value is kept at 1 or more.
        var creations = new TokenBuckets<int>(options.AccountCreationsPerMinute / 60.0, Math.Max(1, options.AccountCreationsPerMinute), options.TimeProvider);
        var accounts = new AccountService(store, hasher, new LoginThrottle(store, clock), creations, clock,
            options.PlatformLoginVerifier, loggers.CreateLogger<AccountService>());
        var pipeline = new ApiPipeline(accounts, limiter, loggers.CreateLogger<ApiPipeline>());
        ApiEndpoints.Map(app, pipeline, accounts, new GameService(store, clock), store, options.EnableBareEndpoint);
        if (options.ContentArtDirectory is { } art)
        {
            CdnEndpoints.Map(app, art);
        }
        return (app, store, sqlitePath);
    }

    private static (IGameStore Store, string? SqlitePath) CreateStore(LoveStreamServerOptions options, ILogger logger)
    {
        // A connection string takes precedence, and the data directory is then neither read nor
        // created.
        if (options.Database is { } connectionString)
        {
            return (new PostgresGameStore(connectionString, logger, options.RankFreshness), null);
        }
        var folder = Path.GetFullPath(options.DataDirectory ?? LoveStreamServerOptions.DefaultDataDirectory);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Rethrown as a store failure that names the folder, so the caller can tell it from
            // other start-up errors.
            throw StoreOpenException.For(folder, e);
        }
        var path = Path.Combine(folder, SqliteFileName);
        return (new SqliteGameStore(path, logger, options.WalTruncateBytes, options.RankFreshness), path);
    }
}
