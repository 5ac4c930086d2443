namespace LoveStream.Game;

/// <summary>What the command line tells the game.</summary>
public sealed class GameSettings
{
    /// <summary>Where the store, logs and caches live.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>An external backend's base URL, or null for the embedded one.</summary>
    public string? Backend { get; init; }

    /// <summary>Length of a simulated rewarded video, seconds.</summary>
    public double AdSeconds { get; init; } = 5;

    /// <summary>Share of simulated video loads that fail.</summary>
    public double AdFailRate { get; init; }

    /// <summary>No network: requests fail and videos do not load.</summary>
    public bool Offline { get; init; }
}
