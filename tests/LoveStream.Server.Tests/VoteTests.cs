/*
 * Runs votes against a real test server and checks the numbers that come back. Each test starts
 * its own server, logs in a player who begins with 1000 hearts, casts votes, and compares
 * balances, flags and the character's total on the board. Totals are checked as differences from a
 * reading taken before the votes, so that reading has to come first. Most tests repeat for each
 * store in Stores.All, and two also run the Audit queries on the database to catch stored balances
 * or totals that don't add up.
 */
using Dapper;
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Votes: what they cost, what the character gets, the daily extra chance and the thanks.</summary>
public sealed class VoteTests
{
    /// <summary>
    /// Reads the total through api/rank, as a client would, not from the database. Single throws if
    /// the code is missing from the board or listed twice, so a malformed board fails the test
    /// here.
    /// </summary>
    private static async Task<int> TotalOf(TestServer server, Player player, string code) =>
        RankList((await player.CallAsync(server, "api/rank")).Ok().Data.GetProperty("rank")).Single(e => e.Code == code).Scalar;

    /// <summary>
    /// With 1000 hearts, a vote of 1001 is refused whole, 1000 leaves exactly 0, and then even 1 is
    /// refused. The total must rise by 1000 only, which shows that neither refused vote reached the
    /// character.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_vote_moves_hearts_from_the_player_to_the_character_and_a_short_balance_is_refused(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var before = await TotalOf(server, player, "b004");

        var tooMuch = await player.VoteAsync(server, "b004", 1001);
        var all = (await player.VoteAsync(server, "b004", 1000)).Ok().Data;
        var empty = await player.VoteAsync(server, "b004", 1);

        tooMuch.Refused(409);
        empty.Refused(409);
        Assert.Equal(0, Integer(all.GetProperty("scalar")));
        Assert.Equal(before + 1000, await TotalOf(server, player, "b004"));
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
        Assert.Empty(await Audit.CharacterFaultsAsync(server.Database));
    }

    /// <summary>
    /// Opening moves the player's status to 2, and a second opening is refused with 409. The new
    /// login at the end shows that the status is stored with the player and not just held in the
    /// session.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Open_super_support_doubles_what_the_character_gets_not_what_the_player_pays(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var before = await TotalOf(server, player, "b002");

        var opened = (await player.CallAsync(server, "api/assistance")).Ok().Data;
        var again = await player.CallAsync(server, "api/assistance");
        // Costs 100, so 1000 becomes 900, while the character gets 200.
        var vote = (await player.VoteAsync(server, "b002", 100)).Ok().Data;
        // The extra vote earned by the vote above is free, so the balance stays at 900, but it is
        // doubled too: 500 counts as 1000. Without the ordinary vote first it would be refused.
        var extra = (await player.VoteAsync(server, "b002", 500, additional: true)).Ok().Data;
        var relogin = await server.LoginAsync("abcd1234");

        Assert.Equal(2, Integer(opened.GetProperty("status")));
        again.Refused(409);
        Assert.Equal((900, 2), (Integer(vote.GetProperty("scalar")), Integer(vote.GetProperty("status"))));
        Assert.Equal(900, Integer(extra.GetProperty("scalar")));
        Assert.Equal(before + 200 + 1000, await TotalOf(server, player, "b002"));
        Assert.Equal(2, Integer(relogin.Info.GetProperty("status")));
    }

    /// <summary>
    /// The order of calls is the test: an extra vote is refused before any ordinary vote, offered
    /// by the first, not offered again by the second, accepted once, then refused. Only the two
    /// ordinary votes are paid for, so 1000 falls to 800 while the character has gained 700.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_first_vote_of_a_day_offers_one_free_extra_vote(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var before = await TotalOf(server, player, "b001");

        var extraTooEarly = await player.VoteAsync(server, "b001", 500, additional: true);
        var first = (await player.VoteAsync(server, "b001", 100)).Ok().Data;
        var second = (await player.VoteAsync(server, "b001", 100)).Ok().Data;
        var extra = (await player.VoteAsync(server, "b001", 500, additional: true)).Ok().Data;
        var extraAgain = await player.VoteAsync(server, "b001", 500, additional: true);
        // 06:00 the next morning, with the token still fresh.
        server.Clock.Advance(TimeSpan.FromHours(20));
        // The new day brings the offer back. This vote adds the last 100, for a gain of 800 in
        // all.
        var nextDay = (await player.VoteAsync(server, "b001", 100)).Ok().Data;

        extraTooEarly.Refused(409);
        Assert.True(Boolean(first.GetProperty("additional")));
        Assert.False(Boolean(second.GetProperty("additional")));
        Assert.Equal((800, false), (Integer(extra.GetProperty("scalar")), Boolean(extra.GetProperty("additional"))));
        extraAgain.Refused(409);
        Assert.True(Boolean(nextDay.GetProperty("additional")));
        Assert.Equal(before + 100 + 100 + 500 + 100, await TotalOf(server, player, "b001"));
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
    }

    /// <summary>Votes in order, and whether each reply asks for the character's thanks.</summary>
    [Theory]
    [InlineData("999,1", "false,true")]
    [InlineData("1000", "true")]
    [InlineData("500,400,100", "false,false,true")]
    [InlineData("300,300,300", "false,false,false")]
    public async Task Thanks_come_when_the_players_total_for_the_character_crosses_a_multiple_of_1000(string votes, string thanks)
    {
        // The rows vary the arithmetic, not the storage, so one store is enough. Each row spends
        // at most the 1000 hearts the player starts with.
        await using var server = await TestServer.StartAsync(Stores.Sqlite);
        var player = await server.LoginAsync("abcd1234");
        // Another player's 999 hearts on the same character must not count. If totals were shared,
        // the first vote of 300 would make 1299 and wrongly ask for thanks.
        var other = await server.LoginAsync("other123");
        (await other.VoteAsync(server, "b005", 999)).Ok();

        var replies = new List<bool>();
        foreach (var scalar in votes.Split(',').Select(int.Parse))
        {
            // The running total decides: 500, 900, 1000 reaches the multiple on the third vote,
            // while 300, 600, 900 stays below it.
            replies.Add(BooleanFromText((await player.VoteAsync(server, "b005", scalar)).Ok().Data.GetProperty("thinks")));
        }

        Assert.Equal(thanks.Split(',').Select(bool.Parse), replies);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_board_ranks_highest_first_and_breaks_ties_by_code(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        await using (var connection = await server.Database.OpenAsync(writable: true))
        {
            // Puts three characters level at 50000, below the other three, so that only the code
            // can order them. The IN list is deliberately out of code order.
            await connection.ExecuteAsync("UPDATE characters SET seed_total = 50000 WHERE code IN ('b003', 'b001', 'b005')");
        }

        var rank = RankList((await player.CallAsync(server, "api/rank")).Ok().Data.GetProperty("rank"));
        // One heart makes b005 50001 and lifts it over b001 and b003. The board is taken from the
        // vote's reply because a separate api/rank read may lag behind the vote.
        var afterVote = RankList((await player.VoteAsync(server, "b005", 1)).Ok().Data.GetProperty("rank"));

        Assert.Equal(["b002", "b004", "b006", "b001", "b003", "b005"], rank.Select(e => e.Code));
        Assert.Equal(["b002", "b004", "b006", "b005", "b001", "b003"], afterVote.Select(e => e.Code));
        Assert.Equal(50001, afterVote[3].Scalar);
    }

    /// <summary>
    /// Real time is used here, through Stopwatch and Task.Delay, not the server's adjustable clock.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_served_board_may_lag_votes_by_the_freshness_bound_and_no_more(string store)
    {
        var bound = TimeSpan.FromSeconds(2);
        await using var server = await TestServer.StartAsync(store, options => options.RankFreshness = bound);
        var player = await server.LoginAsync("abcd1234");
        var before = await TotalOf(server, player, "b006");
        // Started once the first board has been read, to tell whether the second read came within
        // the bound.
        var read = System.Diagnostics.Stopwatch.StartNew();

        var voteReply = (await player.VoteAsync(server, "b006", 10)).Ok().Data;
        var soon = await TotalOf(server, player, "b006");
        var soonAt = read.Elapsed;
        // Waits a full bound plus 200 ms, so a board from before the vote is too old to be served.
        await Task.Delay(bound + TimeSpan.FromMilliseconds(200));
        var later = await TotalOf(server, player, "b006");

        // The vote's own reply always has its vote on the board.
        Assert.Equal(before + 10, RankList(voteReply.GetProperty("rank")).Single(e => e.Code == "b006").Scalar);
        // On a slow machine the second read can come after the bound, when either total is
        // allowed, so the stale value is demanded only if the read was quick enough.
        if (soonAt < bound)
        {
            Assert.Equal(before, soon);
        }
        Assert.Equal(before + 10, later);
    }
}
