namespace LoveStream.Server.Tests;

/// <summary>Who may act for a player, for how long, and how fast.</summary>
public sealed class SecurityTests
{
    private static string Login(string username, string password) =>
        System.Text.Json.JsonSerializer.Serialize(new { type = 4, username, password, sign = "" });

    /// <summary>Every endpoint after login, with a body for the given player id.</summary>
    private static readonly (string Path, Func<int, object> Body)[] PlayerEndpoints =
    [
        ("api/rank", id => new { userId = id }),
        ("api/get-album", id => new { userId = id }),
        ("api/vote", id => new { userId = id, code = "b001", scalar = 100, additional = false }),
        ("api/add-item", id => new { userId = id, itemId = 1, scalar = 200 }),
        ("api/assistance", id => new { userId = id }),
        ("api/share", id => new { userId = id }),
        ("api/set-album", id => new { userId = id, status = new[] { 1, 1, 0, 0, 0, 0 } }),
        ("api/archive/get", id => new { userId = id, code = "b001" }),
        ("api/archive/save-archive", id => new { userId = id, code = "b001", status = new[] { 0, 0 } }),
        ("api/sidebar-reward", id => new { userId = id, itemId = 1 }),
    ];

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_token_only_acts_for_its_own_player(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var alice = await server.LoginAsync("alice123");
        var bob = await server.LoginAsync("bob12345");

        foreach (var (path, body) in PlayerEndpoints)
        {
            (await server.PostAsync(path, body(bob.Id), alice.Token)).Refused(401);
            (await server.PostAsync(path, body(bob.Id))).Refused(401);
            (await server.PostAsync(path, body(bob.Id), "garbage token !")).Refused(401);
            (await server.PostAsync(path, body(bob.Id), bob.Token + "A")).Refused(401);
        }

        Assert.Empty(await Audit.QueryAsync<long>(server.Database, "SELECT CAST(id AS BIGINT) FROM votes"));
        Assert.Equal([1000L, 1000L], await Audit.QueryAsync<long>(server.Database, "SELECT CAST(hearts AS BIGINT) FROM players"));
        foreach (var (path, body) in PlayerEndpoints)
        {
            Assert.Equal(200, (await server.PostAsync(path, body(bob.Id), bob.Token)).StatusCode);
        }
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Only_the_exact_text_of_a_token_is_accepted(string store)
    {
        var log = new CapturingLoggerProvider();
        await using var server = await TestServer.StartAsync(store, options => options.ConfigureLogging = logging => logging.AddProvider(log));
        var player = await server.LoginAsync("abcd1234");
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        var token = player.Token;
        // The last character carries two unused bits: changing them names the same 32 bytes.
        var unusedBitsSet = token[..^1] + alphabet[alphabet.IndexOf(token[^1]) | 1];
        string[] variants = [token + "=", token[..20] + " " + token[20..], token[..20] + "\t" + token[20..], unusedBitsSet, token.Replace('-', '+').Replace('_', '/')];

        foreach (var variant in variants.Where(v => v != token))
        {
            var reply = await server.PostAsync("api/rank", new { userId = player.Id }, variant);
            Assert.True(reply.StatusCode == 401, variant + string.Join("\n", log.Lines));
        }
        (await server.PostAsync("api/rank", new { userId = player.Id }, token)).Ok();
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_token_expires_24_hours_after_its_last_use(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        server.Clock.Advance(TimeSpan.FromHours(23));
        (await player.CallAsync(server, "api/rank")).Ok();
        server.Clock.Advance(TimeSpan.FromHours(23));
        (await player.CallAsync(server, "api/rank")).Ok();
        server.Clock.Advance(TimeSpan.FromHours(24));
        var expired = await player.CallAsync(server, "api/rank");
        server.Clock.Advance(TimeSpan.FromMinutes(-30));
        var stillExpired = await player.CallAsync(server, "api/rank");

        expired.Refused(401);
        stillExpired.Refused(401);
        var fresh = await server.LoginAsync("abcd1234");
        (await fresh.CallAsync(server, "api/rank")).Ok();
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_sixth_failed_login_of_an_account_is_429_for_10_minutes(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("abcd1234", "pass1234");

        var failures = new List<Reply>();
        for (var i = 0; i < 5; i++)
        {
            failures.Add(await server.PostAsync("api/login", Login("abcd1234", "wrong" + i)));
            server.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        var sixth = await server.PostAsync("api/login", Login("abcd1234", "pass1234"));
        var otherAccount = await server.LoginAsync("other123", "pass1234");
        // The fifth failure was at minute 4: locked until minute 14.
        server.Clock.Advance(TimeSpan.FromMinutes(8));
        var stillLocked = await server.PostAsync("api/login", Login("abcd1234", "pass1234"));
        server.Clock.Advance(TimeSpan.FromMinutes(1.5));
        var afterLockout = await server.PostAsync("api/login", Login("abcd1234", "pass1234"));

        Assert.All(failures, reply => Assert.Equal("""{"code":2003}""", reply.Body));
        sixth.Refused(429);
        Assert.NotEmpty(otherAccount.Token);
        stillLocked.Refused(429);
        afterLockout.Ok();
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Failures_spread_over_more_than_10_minutes_do_not_lock(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("abcd1234", "pass1234");

        for (var i = 0; i < 8; i++)
        {
            Assert.Equal("""{"code":2003}""", (await server.PostAsync("api/login", Login("abcd1234", "wrong" + i))).Body);
            server.Clock.Advance(TimeSpan.FromMinutes(3));
        }

        (await server.PostAsync("api/login", Login("abcd1234", "pass1234"))).Ok();
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Ten_failed_logins_from_one_address_lock_that_address(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        for (var i = 0; i < 10; i++)
        {
            await server.LoginAsync("player0" + i, "pass1234");
        }

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal("""{"code":2003}""", (await server.PostAsync("api/login", Login("player0" + i, "wrongpass"))).Body);
        }
        var rightPassword = await server.PostAsync("api/login", Login("player00", "pass1234"));
        var newAccount = await server.PostAsync("api/login", Login("newcomer", "pass1234"));

        rightPassword.Refused(429);
        newAccount.Refused(429);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Requests_over_the_per_player_rate_get_429_and_other_players_are_unaffected(string store)
    {
        await using var server = await TestServer.StartAsync(store, options =>
        {
            options.RequestsPerSecond = 10;
            options.RequestBurst = 5;
        });
        var busy = await server.LoginAsync("busy1234");
        var calm = await server.LoginAsync("calm1234");

        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => busy.CallAsync(server, "api/rank")));
        var calmReply = await calm.CallAsync(server, "api/rank");
        server.Clock.Advance(TimeSpan.FromSeconds(0.3));
        var refilled = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => busy.CallAsync(server, "api/rank")));

        // The server's clock stands still between the steps: the burst of 5 passes, then 0.3 s refill 3.
        Assert.Equal(5, replies.Count(r => r.StatusCode == 200));
        Assert.All(replies.Where(r => r.StatusCode != 200), reply => reply.Refused(429));
        Assert.Equal(3, refilled.Count(r => r.StatusCode == 200));
        calmReply.Ok();
    }
}
