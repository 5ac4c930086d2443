/*
 * Checks that two server instances sharing one PostgreSQL database keep one set of limits and
 * balances. The second instance is started as a sibling of the first, so the first must be running
 * before it. Requests alternate between the two, and the results are then read back through either
 * instance or straight from the database.
 */
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Several instances on one PostgreSQL behave as one server.</summary>
public sealed class MultiInstanceTests
{
    [PostgresFact]
    public async Task Votes_spread_over_two_instances_keep_totals_exact()
    {
        await using var first = await TestServer.StartAsync(Stores.Postgres);
        await using var second = await TestServer.StartSiblingAsync(first);

        var (players, outcomes) = await Storms.VoteAsync([first, second]);

        await Storms.CheckVotesAsync([first, second], players, outcomes);
    }

    [PostgresFact]
    public async Task Allowances_and_lockouts_are_shared_by_the_instances()
    {
        await using var first = await TestServer.StartAsync(Stores.Postgres);
        await using var second = await TestServer.StartSiblingAsync(first);
        var player = await first.LoginAsync("abcd1234", "pass1234");
        TestServer[] servers = [first, second];

        // Twenty parallel shares, ten per instance, compete for three paid places.
        var shares = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => player.CallAsync(servers[i % 2], "api/share")));
        var refused = new List<Reply>();
        // The first instance sees three failures and the second two, so neither reaches five
        // alone. The right password is refused below only if they are added up.
        for (var i = 0; i < 5; i++)
        {
            refused.Add(await servers[i % 2].PostAsync("api/login", new { type = 4, username = "abcd1234", password = "wrong" + i, sign = "" }));
        }
        var locked = await second.PostAsync("api/login", new { type = 4, username = "abcd1234", password = "pass1234", sign = "" });

        Storms.AssertThreeSharesPaid(shares);
        Assert.Equal(3L, await Audit.ScalarAsync<long>(first.Database, "SELECT COUNT(*) FROM ledger WHERE reason = 'share'"));
        // 1000 at the start plus three shares of 500.
        Assert.Equal(2500, IntegerFromText((await player.CallAsync(second, "api/get-album")).Ok().Data.GetProperty("scalar")));
        Assert.All(refused, r => Assert.Equal("""{"code":2003}""", r.Body));
        locked.Refused(429);
    }
}
