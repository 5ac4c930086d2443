using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Host;

/// <summary>The desktop has no host platform to log in with; the game logs in with an account instead.</summary>
public sealed class DesktopHostLogin : IHostLogin
{
    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public Task<HostLoginResult?> LoginAsync()
    {
        Log.Info("host-platform login asked for, but the desktop has no host platform");
        return Task.FromResult<HostLoginResult?>(null);
    }
}
