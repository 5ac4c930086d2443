/*
 * Carries one row of the players table out of the store; its properties are init-only, so changes
 * are written through IStoreSession's methods instead.
 */
namespace LoveStream.Server.Storage;

/// <summary>One account as stored.</summary>
internal sealed class PlayerRow
{
    public long Id { get; init; }
    public string? Username { get; init; }
    public string? PlatformId { get; init; }
    public byte[]? PasswordHash { get; init; }
    public byte[]? PasswordSalt { get; init; }
    public int PasswordIterations { get; init; }
    public byte[]? SignHash { get; init; }
    public long Hearts { get; init; }
    /// <summary>
    /// The column defaults to 1, the value of RuleValues.SuperClosed.
    /// </summary>
    public int SuperStatus { get; init; }
    public int SidebarReward { get; init; }
    public int AlbumOpened { get; init; }
    public string Album { get; init; } = "";
    public string? LastLoginDay { get; init; }
}
