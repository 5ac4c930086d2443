namespace LoveStream.Server.Rules;

/// <summary>Why a balance changed, as written in the ledger.</summary>
internal static class LedgerReasons
{
    public const string Signup = "signup";
    public const string Vote = "vote";
    public const string LoginReward = "login-reward";
    public const string VideoReward = "video-reward";
    public const string Share = "share";
    public const string SidebarReward = "sidebar-reward";
    public const string AlbumUnlock = "album-unlock";
}
