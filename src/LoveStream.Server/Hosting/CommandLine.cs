/*
 * Settles the server's options before anything is built. Read layers environment variables and
 * arguments into one configuration, then copies each setting it finds into a
 * LoveStreamServerOptions. Settings that are absent mostly keep the value the options object
 * starts with, so those defaults live there and Usage only repeats them. Nothing is caught here: a
 * value that does not parse ends Read with an exception for the caller to handle.
 */
using System.Globalization;

namespace LoveStream.Server;

/// <summary>Reads the executable's settings from the command line and LOVESTREAM_* environment variables.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The defaults quoted here are plain text, not derived from the code, so a changed default has
    /// to be edited here as well.
    /// </summary>
    public const string Usage = """
        LoveStream backend server

          --urls URL                    where to listen (default http://127.0.0.1:5080)
          --data-dir DIR                folder of the SQLite file (default: the user's data folder)
          --database CONNECTION         PostgreSQL connection string; replaces the SQLite file
          --time-zone ZONE              zone of the calendar day, e.g. UTC+8 (default) or Asia/Shanghai
          --password-iterations N       PBKDF2 iterations for new passwords (default 600000)
          --max-concurrent-hashes N     password hashes run at once (default: half the cores)
          --max-queued-hashes N         password hashes that may wait; more logins get 429 (default: 16 per slot)
          --account-creations-per-minute N   new accounts per minute from all addresses (default 60)
          --requests-per-second N       sustained requests per player (default 20)
          --request-burst N             burst per player (default 40)
          --max-connections N           connections open at once (default: from the file-descriptor limit)
          --bare-endpoint true          serve POST /bare for load tests
          --log-level LEVEL             Information (default), Warning, Error, ...

        Each setting can also be given as an environment variable, e.g. LOVESTREAM_DATABASE or LOVESTREAM_URLS.

        Exit status: 0 after a stop by Ctrl+C or SIGTERM, 1 when the data folder cannot hold the store,
        2 when the address cannot be listened on (in use, not on this machine, not permitted).
        """;

    /// <summary>
    /// Maps each switch to the configuration key Read looks up. Without its entry, "--data-dir"
    /// would be stored under "data-dir" and the lookup of "DataDir" would miss it. Environment
    /// variables skip this table: the prefix is cut off and the rest must equal the key apart from
    /// case, so the variable for "MaxConnections" is LOVESTREAM_MAXCONNECTIONS, without inner
    /// underscores.
    /// </summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--urls"] = "Urls",
        ["--data-dir"] = "DataDir",
        ["--database"] = "Database",
        ["--time-zone"] = "TimeZone",
        ["--password-iterations"] = "PasswordIterations",
        ["--max-concurrent-hashes"] = "MaxConcurrentHashes",
        ["--max-queued-hashes"] = "MaxQueuedHashes",
        ["--account-creations-per-minute"] = "AccountCreationsPerMinute",
        ["--requests-per-second"] = "RequestsPerSecond",
        ["--request-burst"] = "RequestBurst",
        ["--max-connections"] = "MaxConnections",
        ["--bare-endpoint"] = "BareEndpoint",
        ["--log-level"] = "LogLevel",
    };

    public static LoveStreamServerOptions Read(string[] args)
    {
        // The source added last wins, so an argument overrides the environment variable of the
        // same setting.
        var configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables("LOVESTREAM_")
            .AddCommandLine(args, Switches)
            .Build();
        var options = new LoveStreamServerOptions { Urls = configuration["Urls"] ?? "http://127.0.0.1:5080" };
        options.DataDirectory = configuration["DataDir"];
        // A blank value becomes null because the store is chosen by a null test: a blank
        // connection string therefore still selects SQLite.
        options.Database = NullIfEmpty(configuration["Database"]);
        if (configuration["TimeZone"] is { } zone)
        {
            options.TimeZone = TimeZoneSetting.Parse(zone);
        }
        options.PasswordIterations = Number(configuration, "PasswordIterations", options.PasswordIterations);
        options.MaxConcurrentPasswordHashes = Number(configuration, "MaxConcurrentHashes", options.MaxConcurrentPasswordHashes);
        options.MaxQueuedPasswordHashes = Number(configuration, "MaxQueuedHashes", options.MaxQueuedPasswordHashes);
        options.AccountCreationsPerMinute = Number(configuration, "AccountCreationsPerMinute", options.AccountCreationsPerMinute);
        options.RequestsPerSecond = Number(configuration, "RequestsPerSecond", options.RequestsPerSecond);
        options.RequestBurst = Number(configuration, "RequestBurst", options.RequestBurst);
        // Number does not fit here, as it needs an int to fall back on. When the setting is absent
        // the property stays untouched, and a null there makes ServerApplication compute the limit
        // from the descriptor limit.
        if (configuration["MaxConnections"] is { } connections)
        {
            options.MaxConnections = int.Parse(connections, CultureInfo.InvariantCulture);
        }
        // Absent means off; a value must be "true" or "false" in any case, and anything else
        // throws.
        options.EnableBareEndpoint = configuration["BareEndpoint"] is { } bare && bool.Parse(bare);
        if (configuration["LogLevel"] is { } level)
        {
            options.MinimumLogLevel = Enum.Parse<LogLevel>(level, ignoreCase: true);
        }
        return options;
    }

    /// <summary>
    /// The callers pass the option's current value as the fallback, so an absent key assigns the
    /// property to itself. Text that is present must be a whole number within int range, otherwise
    /// int.Parse throws; the fallback does not cover bad input.
    /// </summary>
    private static int Number(IConfiguration configuration, string key, int fallback) =>
        configuration[key] is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private static string? NullIfEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
