/*
 * Fires many votes at one or more servers at once, then checks that replies, database and served
 * boards agree. VoteAsync prepares the players, holds all clients at a gate, releases them and
 * returns each reply with what was asked. CheckVotesAsync takes that result and compares it with
 * the database through Audit. The two share a convention that must change in step: players with an
 * even index have super support, so their votes count double.
 */
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests.Support;

/// <summary>Bursts of simultaneous requests and the checks of what they must leave behind.</summary>
internal static class Storms
{
    private static readonly string[] Codes = ["b001", "b002", "b003", "b004", "b005", "b006"];

    /// <summary>
    /// 16 players with 4 clients each; half of them have super support open. Every client tries six paid
    /// votes of 100 and one extra vote, all released at once.
    /// </summary>
    public static async Task<(List<Player> Players, List<VoteOutcome> Outcomes)> VoteAsync(TestServer[] servers, int playerCount = 16, int clientsPerPlayer = 4)
    {
        var players = new List<Player>();
        for (var i = 0; i < playerCount; i++)
        {
            var player = await servers[i % servers.Length].LoginAsync($"voter{i:D3}");
            players.Add(player);
            if (i % 2 == 0)
            {
                (await player.CallAsync(servers[0], "api/assistance")).Ok();
            }
        }
        // The gate: each client waits on this task, so no vote is sent until all clients exist.
        var start = new TaskCompletionSource();
        // Select is lazy; the ToList at the end is what starts the clients and brings them to the
        // gate before it opens.
        var clients = Enumerable.Range(0, playerCount * clientsPerPlayer).Select(async client =>
        {
            // Clients 0, 16, 32 and 48 all act for player 0 under the defaults, so they compete
            // for the same hearts.
            var index = client % playerCount;
            var player = players[index];
            var outcomes = new List<VoteOutcome>();
            await start.Task;
            for (var attempt = 0; attempt < 7; attempt++)
            {
                // Moving on by one per attempt spreads each client over the servers and codes:
                // client 4 starts with b005, then votes for b006 and b001.
                var server = servers[(client + attempt) % servers.Length];
                var code = Codes[(client + attempt) % Codes.Length];
                // The fourth of the seven attempts is the extra vote; the other six cost 100 each.
                var extra = attempt == 3;
                var reply = await player.VoteAsync(server, code, extra ? 500 : 100, extra);
                outcomes.Add(new VoteOutcome(index, code, extra, reply));
            }
            return outcomes;
        }).ToList();
        start.SetResult();
        return (players, (await Task.WhenAll(clients)).SelectMany(o => o).ToList());
    }

    public static async Task CheckVotesAsync(TestServer[] servers, List<Player> players, List<VoteOutcome> outcomes)
    {
        Assert.All(outcomes, o => Assert.True(o.Reply.StatusCode is 200 or 409, o.Reply.Body));
        var accepted = outcomes.Where(o => o.Reply.StatusCode == 200).ToList();
        foreach (var group in accepted.GroupBy(o => o.Player))
        {
            // Four clients ask for 4 × 6 × 100 = 2,400 hearts but a player has 1,000, so exactly
            // ten paid votes fit. Fewer clients or attempts could leave hearts unspent and break
            // this count.
            Assert.Equal(10, group.Count(o => !o.Extra));
            Assert.True(group.Count(o => o.Extra) <= 1);
        }
        foreach (var o in accepted)
        {
            var data = o.Reply.Data;
            Assert.InRange(Integer(data.GetProperty("scalar")), 0, 1000);
            var scalars = RankList(data.GetProperty("rank")).Select(e => e.Scalar).ToList();
            Assert.Equal(scalars.OrderDescending(), scalars);
        }

        var database = servers[0].Database;
        Assert.Empty(await Audit.BalanceFaultsAsync(database));
        Assert.Empty(await Audit.CharacterFaultsAsync(database));
        var balances = await Audit.QueryAsync<long>(database, "SELECT CAST(hearts AS BIGINT) FROM players");
        // Ten paid votes use up all 1,000 hearts. This reads each player in the database, so an
        // extra account with hearts left would fail it.
        Assert.All(balances, balance => Assert.Equal(0, balance));

        // What the clients were told was accepted, doubled exactly for the players with super support open.
        var expected = Codes.ToDictionary(code => code, code => accepted
            .Where(o => o.Code == code)
            .Sum(o => (o.Extra ? 500L : 100L) * (o.Player % 2 == 0 ? 2 : 1)));
        var seeds = (await Audit.QueryAsync<(string Code, long Seed, long Total)>(database,
            "SELECT code, CAST(seed_total AS BIGINT), CAST(total AS BIGINT) FROM characters")).ToDictionary(r => r.Code);
        Assert.All(Codes, code => Assert.Equal(seeds[code].Seed + expected[code], seeds[code].Total));
        // A refused vote must leave no row, and an accepted one exactly one.
        Assert.Equal(accepted.Count, (int)await Audit.ScalarAsync<long>(database, "SELECT COUNT(*) FROM votes"));
        // Checks each row against its own player: an extra vote of a player with super support
        // must have added 500 × 2 = 1,000, and a plain paid vote 100. Compensating errors that the
        // totals above would hide show up here.
        var wrongDoubling = await Audit.ScalarAsync<long>(database, """
            SELECT COUNT(*) FROM votes v JOIN players p ON p.id = v.player_id
            WHERE v.doubled <> CASE WHEN p.super_status = 2 THEN 1 ELSE 0 END
               OR v.added <> (CASE WHEN v.extra = 1 THEN 500 ELSE v.scalar END) * (CASE WHEN v.doubled = 1 THEN 2 ELSE 1 END)
            """);
        Assert.Equal(0, wrongDoubling);

        // All votes are finished by now, so each server must serve this same board, including
        // votes that went through another instance.
        var recomputed = await Audit.RecomputedRankAsync(database);
        foreach (var server in servers)
        {
            var served = RankList((await players[0].CallAsync(server, "api/rank")).Ok().Data.GetProperty("rank"));
            Assert.Equal(recomputed, served);
        }
    }

    /// <summary>Every reply is a 200; exactly the three paid ones show limits 2, 1, 0 with the balance rising by 500.</summary>
    public static void AssertThreeSharesPaid(IEnumerable<Reply> replies)
    {
        var seen = replies.Select(r =>
        {
            var data = r.Ok().Data;
            return (Limit: IntegerFromText(data.GetProperty("limit")), Scalar: IntegerFromText(data.GetProperty("scalar")));
        }).ToList();
        // From a balance of 1,000, the paid shares give (2, 1500), (1, 2000) and (0, 2500). The
        // first two must each appear once, in whatever order the replies came.
        Assert.Single(seen, s => s == (2, 1500));
        Assert.Single(seen, s => s == (1, 2000));
        Assert.All(seen.Where(s => s.Limit == 0), s => Assert.Equal(2500, s.Scalar));
        // The third paid share and all later replies look alike: of 10 replies, 8 must be (0,
        // 2500).
        Assert.Equal(seen.Count - 2, seen.Count(s => s == (0, 2500)));
    }
}
