namespace LoveStream.Server;

/// <summary>Settings of one server instance; the defaults are the production values.</summary>
public sealed class LoveStreamServerOptions
{
    /// <summary>Where to listen; port 0 picks a free port.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>Folder of the SQLite file; the user's data folder when not set.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>A PostgreSQL connection string; when set it is used instead of the SQLite file.</summary>
    public string? Database { get; set; }

    /// <summary>PBKDF2 iterations for new password hashes; existing hashes keep the count they were made with.</summary>
    public int PasswordIterations { get; set; } = 600_000;

    /// <summary>How many password hashes may run at once.</summary>
    public int MaxConcurrentPasswordHashes { get; set; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Password hashes that may wait for a slot; past them a login is refused with 429.</summary>
    public int MaxQueuedPasswordHashes { get; set; } = 16 * Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>New accounts this instance creates per minute, whatever the addresses they come from; past that: 429.</summary>
    public int AccountCreationsPerMinute { get; set; } = 60;

    /// <summary>Sustained requests per second allowed per player (and per address for login).</summary>
    public int RequestsPerSecond { get; set; } = 20;

    /// <summary>Requests a player may send at once before the sustained rate applies.</summary>
    public int RequestBurst { get; set; } = 40;

    /// <summary>The zone whose calendar days the daily allowances follow.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneSetting.Default;

    /// <summary>The clock; tests replace it to move through days and expiries.</summary>
    public TimeProvider TimeProvider { get; set; } = TimeProvider.System;

    /// <summary>Verifies host-platform logins; without one the platform login variant answers 401.</summary>
    public IPlatformLoginVerifier? PlatformLoginVerifier { get; set; }

    /// <summary>The game's art folder (content/art) the content-delivery pictures come from; none served when null.</summary>
    public string? ContentArtDirectory { get; set; }

    /// <summary>Serves POST /bare, a reply without store work, as the ceiling in load tests.</summary>
    public bool EnableBareEndpoint { get; set; }

    /// <summary>Connections kept open at once; null: derived from the process's file-descriptor limit.</summary>
    public int? MaxConnections { get; set; }

    /// <summary>The least severe log level written to the console.</summary>
    public LogLevel MinimumLogLevel { get; set; } = LogLevel.Information;

    /// <summary>Extra logging setup, e.g. to route the server's log into the host application's log.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    /// <summary>SQLite: past this size the WAL is emptied between write batches; tests make it small.</summary>
    internal long WalTruncateBytes { get; set; } = Storage.SqliteGameStore.DefaultWalTruncateBytes;

    /// <summary>How old the served board may be while votes come in; tests that check every vote on the board make it zero.</summary>
    internal TimeSpan RankFreshness { get; set; } = Storage.RankCache.DefaultFreshness;

    /// <summary>The user's data folder for LoveStream, e.g. ~/.local/share/LoveStream.</summary>
    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "LoveStream");
}
