namespace LoveStream.Engine.Host;

/// <summary>The host platform's own login (the platform the game is published on).</summary>
public interface IHostLogin
{
    /// <summary>True when the platform can log a player in at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Asks the platform to log the player in; null when it cannot or the player declined.</summary>
    Task<HostLoginResult?> LoginAsync();
}
