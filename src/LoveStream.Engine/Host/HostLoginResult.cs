namespace LoveStream.Engine.Host;

/// <summary>What the host platform's login hands back: a one-time login code, the player's nickname and open id.</summary>
/// <param name="Code">The login code the backend verifies with the host platform.</param>
/// <param name="NickName">The player's display name on the host platform.</param>
/// <param name="OpenId">The player's stable id on the host platform.</param>
public sealed record HostLoginResult(string Code, string NickName, string OpenId);
