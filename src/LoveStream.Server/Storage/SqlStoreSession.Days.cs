/*
 * Keeps one row per player and day. GetDayAsync creates the row when it is missing, FindDayAsync
 * only looks, and SaveDayAsync writes the counters back. SaveDayAsync is a plain UPDATE, so
 * without an earlier GetDayAsync it can match nothing, and it does not report that.
 */
namespace LoveStream.Server.Storage;

internal sealed partial class SqlStoreSession
{
    private const string DayColumns = """
        player_id AS PlayerId, day AS Day, login_reward_open AS LoginRewardOpen,
        login_reward_claimed AS LoginRewardClaimed, video_rewards AS VideoRewards, shares AS Shares,
        paid_votes AS PaidVotes, extra_offer AS ExtraOffer
        """;

    public async Task<DayRow> GetDayAsync(long playerId, string day)
    {
        // A repeated call hits the conflict and leaves the existing counters alone, so the read
        // below finds a row either way.
        await ExecAsync("INSERT INTO player_days (player_id, day) VALUES (@playerId, @day) ON CONFLICT DO NOTHING",
            new { playerId, day });
        return (await FindDayAsync(playerId, day))!;
    }

    public Task<DayRow?> FindDayAsync(long playerId, string day) =>
        SingleAsync<DayRow>($"SELECT {DayColumns} FROM player_days WHERE player_id = @playerId AND day = @day",
            new { playerId, day });

    public Task SaveDayAsync(DayRow row) =>
        ExecAsync("""
            UPDATE player_days SET login_reward_open = @LoginRewardOpen, login_reward_claimed = @LoginRewardClaimed,
                video_rewards = @VideoRewards, shares = @Shares, paid_votes = @PaidVotes, extra_offer = @ExtraOffer
            WHERE player_id = @PlayerId AND day = @Day
            """, row);
}
