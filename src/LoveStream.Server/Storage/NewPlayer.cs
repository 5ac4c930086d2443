namespace LoveStream.Server.Storage;

/// <summary>What an account starts with; the starting hearts go through the ledger separately.</summary>
internal sealed record NewPlayer(
    string? Username,
    string? PlatformId,
    byte[]? PasswordHash,
    byte[]? PasswordSalt,
    int PasswordIterations,
    string Album,
    long CreatedAtMs);
