namespace LoveStream.Server.Rules;

/// <summary>The numbers of the game's backend rules.</summary>
internal static class RuleValues
{
    /// <summary>Hearts a new account starts with.</summary>
    public const long StartingHearts = 1000;

    /// <summary>Super-support state before and after it is opened.</summary>
    public const int SuperClosed = 1;
    public const int SuperOpen = 2;

    /// <summary>Hearts an extra-support vote adds to the character (before doubling).</summary>
    public const long ExtraVoteHearts = 500;

    /// <summary>A player's total for a character crossing a multiple of this earns the character's thanks.</summary>
    public const long ThanksStep = 1000;

    /// <summary>The daily login reward: normal and doubled claim.</summary>
    public const int LoginReward = 500;
    public const int LoginRewardDoubled = 1000;

    /// <summary>Hearts for a watched video, and how many such grants a day allows.</summary>
    public const int VideoReward = 200;
    public const int VideoRewardsPerDay = 10;

    /// <summary>Paid shares per day and what each pays.</summary>
    public const int SharesPerDay = 3;
    public const long ShareReward = 500;

    public const long SidebarReward = 300;

    /// <summary>The heart item, the only item the game grants.</summary>
    public const int HeartItem = 1;

    public const int AlbumSize = 6;
    public const string NewAlbum = "1,0,0,0,0,0";
    public const long AlbumUnlockReward = 500;

    public const int ArchiveMaxEntries = 64;
    public const int ArchiveMinState = -1;
    public const int ArchiveMaxState = 9;
    public const int ArchiveCodeMaxLength = 64;

    public const int UsernameMaxLength = 64;
    public const int PasswordMaxLength = 128;

    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(24);

    /// <summary>A token's last use is written at most this often, so reads stay reads.</summary>
    public static readonly TimeSpan TokenTouchInterval = TimeSpan.FromMinutes(1);

    public const int AccountFailureLimit = 5;
    public const int AddressFailureLimit = 10;
    public static readonly TimeSpan FailureWindow = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan LockoutLength = TimeSpan.FromMinutes(10);
}
