/*
 * Exercises the SQLite store through a running server when writes fail and when they never pause.
 * Two tests switch a simulated full disk on and off on the store itself while players vote, read
 * the board and poll healthz over HTTP. The third samples the size of the write-ahead log file
 * while votes pour in, then waits for it to become empty. Each test starts its own server and logs
 * players in before the trouble begins, because creating an account is itself a write.
 */
using LoveStream.Server.Storage;

namespace LoveStream.Server.Tests;

/// <summary>The SQLite store under sustained writes and when its disk fills: bounded, honest about it, and back by itself.</summary>
public sealed class StoreFailureTests
{
    [Fact]
    public async Task Full_disk_is_503_with_the_reason_logged_once_and_writes_come_back_when_space_returns()
    {
        var log = new CapturingLoggerProvider();
        var server = await TestServer.StartAsync(Stores.Sqlite, options => options.ConfigureLogging = logging => logging.AddProvider(log));
        var players = new List<Player>();
        // Eight accounts share the 400 votes below, so each casts at most 50 votes of one heart
        // and none is refused for lack of hearts.
        for (var i = 0; i < 8; i++)
        {
            players.Add(await server.LoginAsync($"voter{i:D3}"));
        }
        var store = (SqliteGameStore)server.Server.Store;

        store.FailWritesAsDiskFull(true);
        var duringFull = await Task.WhenAll(Enumerable.Range(0, 400).Select(i => players[i % players.Count].VoteAsync(server, "b001", 1)));
        var health = await server.Http.GetAsync("healthz");
        var healthText = await health.Content.ReadAsStringAsync();
        store.FailWritesAsDiskFull(false);
        var recovered = await WaitForHealthAsync(server);
        var afterwards = await players[0].VoteAsync(server, "b002", 1);
        // Disposed by hand rather than with await using, so the server has stopped and its log is
        // complete before the lines are searched.
        await server.DisposeAsync();

        Assert.All(duringFull, reply => Assert.True(reply.StatusCode is 200 or 503, reply.ToString()));
        // The check above would also pass if each vote had succeeded; this one proves that the
        // failure was really felt.
        Assert.Contains(duringFull, reply => reply.StatusCode == 503);
        Assert.All(duringFull.Where(r => r.StatusCode == 503), reply => reply.Refused(503));
        Assert.Equal((503, "store cannot write: database or disk is full"), ((int)health.StatusCode, healthText));
        Assert.True(recovered, "healthz did not say ok again within 5 s");
        afterwards.Ok();
        var reports = log.Lines.Where(line => line.Contains("Store cannot write")).ToList();
        // Many refused votes must share a single report, so a count above one means the logging
        // repeats per request or per batch.
        Assert.Single(reports);
        // Stack frames in .NET exception text start with this prefix, and the capturing logger
        // appends the exception, so a logged stack trace would be found here.
        Assert.DoesNotContain(log.Lines, line => line.Contains("   at "));
    }

    [Fact]
    public async Task Reads_still_answer_on_a_full_disk_when_a_token_is_due_for_its_last_use_to_be_recorded()
    {
        await using var server = await TestServer.StartAsync(Stores.Sqlite);
        var player = await server.LoginAsync("reader12");
        var store = (SqliteGameStore)server.Server.Store;

        // A minute on, the token's use is written again; the board must not depend on that write.
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        store.FailWritesAsDiskFull(true);
        var board = await player.CallAsync(server, "api/rank");
        var vote = await player.VoteAsync(server, "b001", 1);
        store.FailWritesAsDiskFull(false);

        board.Ok();
        // The refusal proves that writes were failing while the board answered.
        vote.Refused(503);
    }

    [Fact]
    public async Task The_wal_stays_bounded_under_continuous_votes_and_empties_once_they_stop()
    {
        const long limit = 1024 * 1024;
        await using var server = await TestServer.StartAsync(Stores.Sqlite, options => options.WalTruncateBytes = limit);
        var players = new List<Player>();
        for (var i = 0; i < 32; i++)
        {
            players.Add(await server.LoginAsync($"voter{i:D3}"));
        }
        var wal = Path.Combine(server.Database.Folder!, "lovestream-server.db-wal");
        // Written by the sampler task alone and read only after that task has been awaited, so it
        // needs no lock.
        var largest = 0L;
        using var stop = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                // A FileInfo keeps the length it first read, so each sample needs a new one.
                // Length throws if the file is missing, and that would surface where the sampler
                // is awaited.
                largest = Math.Max(largest, new FileInfo(wal).Length);
                await Task.Delay(5);
            }
        });

        // Every player spends all 1,000 hearts one at a time while others read the board.
        var voters = players.Select(async player =>
        {
            // The codes cycle from b001 to b006: vote 5 goes to b006 and vote 6 to b001 again.
            // With 32 players this makes the 32,000 rows counted below.
            for (var vote = 0; vote < 1000; vote++)
            {
                (await player.VoteAsync(server, "b00" + (vote % 6 + 1), 1)).Ok();
                if (vote % 10 == 0)
                {
                    (await player.CallAsync(server, "api/rank")).Ok();
                }
            }
        });
        await Task.WhenAll(voters);
        var emptied = false;
        // Up to 50 waits of 100 ms give the 5 s named in the failure message.
        for (var wait = 0; wait < 50 && !emptied; wait++)
        {
            await Task.Delay(100);
            emptied = new FileInfo(wal).Length == 0;
        }
        await stop.CancelAsync();
        await sampler;

        Assert.Equal(32_000L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM votes"));
        // One batch past the limit at most before the writer empties it.
        Assert.InRange(largest, 1, 4 * limit);
        Assert.True(emptied, "the WAL was not emptied within 5 s of the last vote");
    }

    private static async Task<bool> WaitForHealthAsync(TestServer server)
    {
        // The body must be "ok" as well as the status 200; 50 tries with 100 ms pauses allow about
        // 5 s plus the time of the requests.
        for (var attempt = 0; attempt < 50; attempt++)
        {
            using var reply = await server.Http.GetAsync("healthz");
            if ((int)reply.StatusCode == 200 && await reply.Content.ReadAsStringAsync() == "ok")
            {
                return true;
            }
            await Task.Delay(100);
        }
        return false;
    }
}
