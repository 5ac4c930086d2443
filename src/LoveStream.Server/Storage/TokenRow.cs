namespace LoveStream.Server.Storage;

/// <summary>An access token's owner and when it was last used.</summary>
internal sealed class TokenRow
{
    public long PlayerId { get; init; }
    public long LastUsedAt { get; init; }
}
