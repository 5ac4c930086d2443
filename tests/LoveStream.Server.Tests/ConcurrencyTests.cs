/*
 * Sends bursts of simultaneous requests and checks that rewards, accounts and signs are granted
 * only as often as the rules allow. Each test starts a fresh server on the given store, launches
 * its requests without waiting between them, and awaits them together. It then checks the replies
 * as a group, since which request wins is not fixed. Storms holds the voting run and the checks on
 * votes and shares, while Audit reads the database directly, so a wrong total is caught even when
 * the replies look right.
 */
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Many requests at the same moment: balances, totals and allowances stay exact.</summary>
public sealed class ConcurrencyTests
{
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Sixty_four_clients_voting_at_once_keep_balances_totals_and_ranks_exact(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        // The outcomes are handed on to the check, which needs them to know what the final totals
        // should be.
        var (players, outcomes) = await Storms.VoteAsync([server]);

        await Storms.CheckVotesAsync([server], players, outcomes);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Fifty_parallel_shares_by_one_player_pay_exactly_three(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        var replies = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => player.CallAsync(server, "api/share")));

        Storms.AssertThreeSharesPaid(replies);
        // Three paid shares of 500 on top of the starting 1000 make 2500, whatever the other 47
        // requests did.
        Assert.Equal(2500, IntegerFromText((await player.CallAsync(server, "api/get-album")).Ok().Data.GetProperty("scalar")));
        Assert.Equal(3L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM ledger WHERE reason = 'share'"));
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_daily_login_reward_is_paid_once_however_many_claims_arrive_together(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        // Even claims ask for 500 and odd ones for 1000, so the winner can be told by its amount.
        // ToList sends each claim once and keeps its task; a lazy query would send them again at
        // each later pass.
        var claims = Enumerable.Range(0, 40).Select(i => (Scalar: i % 2 == 0 ? 500 : 1000, Reply: player.AddItemAsync(server, i % 2 == 0 ? 500 : 1000))).ToList();
        await Task.WhenAll(claims.Select(c => c.Reply));

        var paid = claims.Where(c => c.Reply.Result.StatusCode == 200).ToList();
        Assert.Single(paid);
        // Each pair holds its own task, so Except removes just the paid claim and leaves 39 that
        // must be refused.
        Assert.All(claims.Except(paid), c => c.Reply.Result.Refused(409));
        var balance = IntegerFromText((await player.CallAsync(server, "api/get-album")).Ok().Data.GetProperty("scalar"));
        // The result depends on the winner: 1500 if a 500 claim came first, 2000 if a 1000 claim
        // did.
        Assert.Equal(1000 + paid[0].Scalar, balance);
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Parallel_logins_create_one_account_and_a_sign_logs_in_only_once(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        var loginBody = System.Text.Json.JsonSerializer.Serialize(new { type = 4, username = "newplayer", password = "pass1234", sign = "" });
        var attempts = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => server.PostAsync("api/login", loginBody)));
        // Those that lost the creation are password checks, and no more than five of them wait at once for one account.
        Assert.All(attempts.Where(r => r.StatusCode != 200), reply => reply.Refused(429));
        var creations = attempts.Where(r => r.StatusCode == 200).Select(r => Player.From(r, "newplayer")).ToList();
        Assert.NotEmpty(creations);
        // A login after the race gives the sign that all twelve requests below try to use at once.
        var sign = (await server.LoginAsync("newplayer", "pass1234")).Sign;
        var body = System.Text.Json.JsonSerializer.Serialize(new { type = 4, username = "newplayer", password = "", sign });
        var signLogins = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => server.PostAsync("api/login", body)));

        Assert.Single(creations.Select(p => p.Id).Distinct());
        Assert.Equal(1L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM players"));
        // A single ledger row shows that the racing logins did not book the starting hearts more
        // than once.
        Assert.Equal(1L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM ledger"));
        // DistinctBy leaves one entry per balance, so Single demands that all successful logins
        // report the same one, and that one must be 1000.
        Assert.Equal(1000, Integer(Assert.Single(creations.DistinctBy(p => p.Info.GetProperty("scalar").GetInt32())).Info.GetProperty("scalar")));
        // Success is judged by the code in the body and not by the HTTP status, because a spent
        // sign is reported through code 2003 in the body.
        Assert.Single(signLogins, reply => reply.Body.StartsWith("""{"code":1000""", StringComparison.Ordinal));

        // The others are refused: as a spent sign, or, once five have failed, by the account lockout.
        Assert.All(
            signLogins.Where(reply => !reply.Body.StartsWith("""{"code":1000""", StringComparison.Ordinal)),
            reply => Assert.True(reply.Body == """{"code":2003}""" || reply.Status == System.Net.HttpStatusCode.TooManyRequests, reply.Status + " " + reply.Body));
    }
}
