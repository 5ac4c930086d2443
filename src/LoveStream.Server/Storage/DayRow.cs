namespace LoveStream.Server.Storage;

/// <summary>A player's allowances for one calendar day.</summary>
internal sealed class DayRow
{
    public long PlayerId { get; set; }
    public string Day { get; set; } = "";
    /// <summary>1 once a login of this day reported first_login.</summary>
    public int LoginRewardOpen { get; set; }
    public int LoginRewardClaimed { get; set; }
    public int VideoRewards { get; set; }
    public int Shares { get; set; }
    public int PaidVotes { get; set; }
    /// <summary>1 while an extra-support chance waits to be used.</summary>
    public int ExtraOffer { get; set; }
}
