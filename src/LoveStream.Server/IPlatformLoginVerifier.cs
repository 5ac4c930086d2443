namespace LoveStream.Server;

/// <summary>Checks a host-platform login code; the desktop build has no host platform, so none is configured by default.</summary>
public interface IPlatformLoginVerifier
{
    /// <summary>The platform's stable id for the player, or null when the code is not valid.</summary>
    Task<string?> VerifyAsync(string loginCode, string openId, CancellationToken cancellationToken);
}
