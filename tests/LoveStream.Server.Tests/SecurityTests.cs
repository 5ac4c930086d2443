/*
 * Checks tokens, failed-login lockouts, account creation limits, password hashing capacity and
 * request rates. Apart from the hashing test, which drives a PasswordHasher directly, the tests
 * talk to a fresh TestServer per store. Time limits are tested by advancing the server's clock,
 * which otherwise stands still, so a burst of requests falls into one instant. ClientFrom gives
 * clients with their own loopback address, which separates limits per account from limits per
 * address. Parallel tests hold their requests at a gate, release them together and then count the
 * replies, because the order in which they are served is not fixed.
 */
using LoveStream.Server.Rules;

namespace LoveStream.Server.Tests;

/// <summary>Who may act for a player, for how long, and how fast.</summary>
public sealed class SecurityTests
{
    /// <summary>
    /// Builds the login body as text, for tests that need the raw reply to a failed login or send
    /// it through a client of their own.
    /// </summary>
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

        // The refused calls all come before the first permitted one. That order is needed, because
        // the checks on votes and hearts below would otherwise see the effects of permitted calls.
        foreach (var (path, body) in PlayerEndpoints)
        {
            (await server.PostAsync(path, body(bob.Id), alice.Token)).Refused(401);
            (await server.PostAsync(path, body(bob.Id))).Refused(401);
            (await server.PostAsync(path, body(bob.Id), "garbage token !")).Refused(401);
            (await server.PostAsync(path, body(bob.Id), bob.Token + "A")).Refused(401);
        }

        Assert.Empty(await Audit.QueryAsync<long>(server.Database, "SELECT CAST(id AS BIGINT) FROM votes"));
        // One value per player, both still at the starting balance: neither Alice nor Bob paid or
        // gained anything.
        Assert.Equal([1000L, 1000L], await Audit.QueryAsync<long>(server.Database, "SELECT CAST(hearts AS BIGINT) FROM players"));
        // The same bodies with Bob's own token must succeed. This proves that the 401s above came
        // from the token and not from a faulty body.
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
        // The base64url characters in order, so that the position of a character is its 6-bit
        // value. A 32-byte token takes 43 characters, or 258 bits for 256 bits of data. If the
        // last character is E, position 4, then 4 | 1 gives 5 and the variant ends in F.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        var token = player.Token;
        // The last character carries two unused bits: changing them names the same 32 bytes.
        var unusedBitsSet = token[..^1] + alphabet[alphabet.IndexOf(token[^1]) | 1];
        // Forms that a lenient base64 decoder may turn into the same bytes: added padding, a space
        // or tab inside, the spare bits set, and the + and / of ordinary base64.
        string[] variants = [token + "=", token[..20] + " " + token[20..], token[..20] + "\t" + token[20..], unusedBitsSet, token.Replace('-', '+').Replace('_', '/')];

        // A token without - or _ is not changed by the last replacement. That variant would be the
        // valid token itself, so it is left out.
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
        // Now 46 hours after the login but only 23 after the last use. The token still works, so
        // the period counts from use and not from login.
        server.Clock.Advance(TimeSpan.FromHours(23));
        (await player.CallAsync(server, "api/rank")).Ok();
        // Exactly 24 hours since the last use, which already counts as expired.
        server.Clock.Advance(TimeSpan.FromHours(24));
        var expired = await player.CallAsync(server, "api/rank");
        // Sets the clock back to 23.5 hours after the last use. The token must stay dead: once
        // refused, it may not revive because a clock was corrected.
        server.Clock.Advance(TimeSpan.FromMinutes(-30));
        var stillExpired = await player.CallAsync(server, "api/rank");

        expired.Refused(401);
        stillExpired.Refused(401);
        var fresh = await server.LoginAsync("abcd1234");
        (await fresh.CallAsync(server, "api/rank")).Ok();
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_token_the_store_no_longer_has_is_refused_once_its_next_use_is_recorded(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        (await player.CallAsync(server, "api/rank")).Ok();

        // Removed the way another instance removes it, while this one still remembers seeing it.
        await server.Server.Store.WriteAsync(async session => { await session.DeleteTokenAsync(Secrets.HashOf(player.Token)!); return 0; }, CancellationToken.None);
        // Confirms that the row is gone from the database, so any 200 below can only come from
        // what the instance remembers.
        Assert.Equal(0L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM tokens"));
        // Moves time on so that the next request counts as a new use to be recorded, which is when
        // the missing row can be noticed.
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        var replies = new List<Reply>();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Some requests may still be answered with 200 before the instance notices, so the loop
        // asks until one is not. The 30 seconds are real time and only keep the loop from running
        // forever: on a timeout the last reply is still 200 and the check below fails.
        do
        {
            replies.Add(await player.CallAsync(server, "api/rank"));
        }
        while (replies[^1].StatusCode == 200 && !timeout.IsCancellationRequested);
        // One more call, to show that the refusal lasts and was not a single answer.
        var after = await player.CallAsync(server, "api/rank");

        replies[^1].Refused(401);
        after.Refused(401);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_sixth_failed_login_of_an_account_is_429_for_10_minutes(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("abcd1234", "pass1234");

        var failures = new List<Reply>();
        // The failures fall at minutes 0 to 4, and the clock stands at minute 5 when the loop
        // ends.
        for (var i = 0; i < 5; i++)
        {
            failures.Add(await server.PostAsync("api/login", Login("abcd1234", "wrong" + i)));
            server.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        // Uses the right password, so 429 shows that the lock is applied whatever the password is.
        var sixth = await server.PostAsync("api/login", Login("abcd1234", "pass1234"));
        // Another account can still log in, so what is locked is the account. Five failures are
        // also below the ten that lock an address.
        var otherAccount = await server.LoginAsync("other123", "pass1234");
        // The fifth failure was at minute 4: locked until minute 14.
        server.Clock.Advance(TimeSpan.FromMinutes(8));
        var stillLocked = await server.PostAsync("api/login", Login("abcd1234", "pass1234"));
        // From minute 13, still locked, to minute 14.5, just past the end of the lock.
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

        // Eight failures at minutes 0, 3, 6 and so on up to 21. A span of ten minutes holds at
        // most four of them, such as 0, 3, 6 and 9, so the limit of five is never reached even
        // though the total is higher.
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
        // Ten accounts with one failure each stay far from the account limit, which leaves the
        // address as the only thing that can be locked.
        for (var i = 0; i < 10; i++)
        {
            await server.LoginAsync("player0" + i, "pass1234");
        }

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal("""{"code":2003}""", (await server.PostAsync("api/login", Login("player0" + i, "wrongpass"))).Body);
        }
        // Neither of these accounts has reached a limit of its own: player00 failed once and
        // newcomer does not exist yet. Both are refused because of where they come from.
        var rightPassword = await server.PostAsync("api/login", Login("player00", "pass1234"));
        var newAccount = await server.PostAsync("api/login", Login("newcomer", "pass1234"));

        rightPassword.Refused(429);
        newAccount.Refused(429);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Parallel_guesses_from_many_addresses_check_at_most_five_passwords_of_an_account(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("target12", "right-password");
        var clients = Enumerable.Range(2, 20).Select(n => server.ClientFrom("127.0.0." + n)).ToList();
        // The gate for the guesses: each waits on this task, so none is sent until SetResult is
        // called.
        var start = new TaskCompletionSource();

        // Select is lazy, and ToList is what starts the 400 tasks. Without it they would start
        // only when WhenAll walks the sequence, after the gate is already open.
        var guesses = Enumerable.Range(0, 400).Select(async i =>
        {
            await start.Task;
            using var content = new StringContent(Login("target12", i == 150 ? "right-password" : "wrong-" + i));
            using var response = await clients[i % clients.Count].PostAsync("api/login", content);
            return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
        }).ToList();
        start.SetResult();
        var replies = await Task.WhenAll(guesses);
        // The clients are shared by the guesses, so they may be disposed only after the last reply
        // is in.
        clients.ForEach(client => client.Dispose());

        // A reply falls into one of three groups: password checked and wrong, password checked and
        // right, or refused unchecked with 429.
        var wrong = replies.Count(r => r.Body == """{"code":2003}""");
        var right = replies.Count(r => r.StatusCode == 200 && r.Body.Contains("\"token\""));
        Assert.All(replies.Where(r => r.Body != """{"code":2003}""" && !r.Body.Contains("\"token\"")), reply => reply.Refused(429));
        // The right password, when it is among the guesses checked, is forgotten and frees its place.
        Assert.InRange(right, 0, 1);
        // Without the right password among those checked, exactly 5 wrong ones were. With it, 4 or
        // 5 were, depending on whether another guess could still use the place it gave back.
        Assert.InRange(wrong, 5 - right, 5);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task A_right_password_does_not_give_back_the_failures_before_it(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("abcd1234", "pass1234");

        var replies = new List<Reply>();
        // Four failures, one short of the lock.
        for (var i = 0; i < 4; i++)
        {
            replies.Add(await server.PostAsync("api/login", Login("abcd1234", "wrong" + i)));
        }
        // This login succeeds. If it also cleared the count, someone who knows one moment of
        // success could keep guessing, so the next two attempts test that it does not.
        var right = await server.PostAsync("api/login", Login("abcd1234", "pass1234"));
        var fifth = await server.PostAsync("api/login", Login("abcd1234", "wrong4"));
        var sixth = await server.PostAsync("api/login", Login("abcd1234", "wrong5"));

        Assert.All(replies, reply => Assert.Equal("""{"code":2003}""", reply.Body));
        right.Ok();
        // The fifth failure is still checked and reported as a wrong password. The sixth attempt
        // meets the lock, which shows that the four failures before the success were still
        // counted.
        Assert.Equal("""{"code":2003}""", fifth.Body);
        sixth.Refused(429);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Parallel_guesses_from_one_address_check_at_most_ten_passwords(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        // Forty accounts, player00 to player39, so that each is guessed at only once and no
        // account limit comes into play.
        for (var i = 0; i < 40; i++)
        {
            await server.LoginAsync($"player{i:D2}", "pass1234");
        }
        using var client = server.ClientFrom("127.0.0.9");
        var start = new TaskCompletionSource();

        var guesses = Enumerable.Range(0, 40).Select(async i =>
        {
            await start.Task;
            using var content = new StringContent(Login($"player{i:D2}", "wrongpass"));
            using var response = await client.PostAsync("api/login", content);
            return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
        }).ToList();
        start.SetResult();
        var replies = await Task.WhenAll(guesses);

        // Exactly ten, not just at most ten: no guess is right, so no place is given back and all
        // ten are used.
        Assert.Equal(10, replies.Count(r => r.Body == """{"code":2003}"""));
        Assert.All(replies.Where(r => r.Body != """{"code":2003}"""), reply => reply.Refused(429));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Failed_logins_on_a_name_nobody_registered_do_not_keep_it_from_being_registered(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var someSign = System.Buffers.Text.Base64Url.EncodeToString(new byte[32]);

        // Six attempts, one more than would be needed to lock an existing account. Each must get
        // the ordinary 2003 answer, since a lock on an unused name would let anyone block it for
        // its future owner.
        for (var i = 0; i < 6; i++)
        {
            var reply = await server.PostAsync("api/login", System.Text.Json.JsonSerializer.Serialize(new { type = 4, username = "wanted12", password = "", sign = someSign }));
            Assert.Equal("""{"code":2003}""", reply.Body);
        }
        var registered = await server.LoginAsync("wanted12", "pass1234");

        // The starting balance shows that the login really created a new account.
        Assert.Equal(1000, ClientConversions.Integer(registered.Info.GetProperty("scalar")));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Account_creation_is_limited_across_addresses_and_a_refused_creation_is_429(string store)
    {
        // Lowered to 10 so that a round of 30 attempts goes well past it.
        await using var server = await TestServer.StartAsync(store, options => options.AccountCreationsPerMinute = 10);
        var clients = Enumerable.Range(2, 3).Select(n => server.ClientFrom("127.0.0." + n)).ToList();

        // One round of 30 new names, ten from each of three addresses. The prefix keeps the names
        // of the two rounds apart, because a repeated name would be a login to an existing account
        // and not a creation.
        async Task<Reply[]> CreateAsync(string prefix) => await Task.WhenAll(Enumerable.Range(0, 30).Select(async i =>
        {
            using var content = new StringContent(Login($"{prefix}{i:D3}", "pass1234"));
            using var response = await clients[i % clients.Count].PostAsync("api/login", content);
            return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
        }));
        var first = await CreateAsync("flood");
        // One minute restores the full allowance, so the second round must again let in exactly
        // ten.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        var next = await CreateAsync("later");
        clients.ForEach(client => client.Dispose());

        foreach (var round in new[] { first, next })
        {
            Assert.Equal(10, round.Count(r => r.StatusCode == 200));
            Assert.All(round.Where(r => r.StatusCode != 200), reply => reply.Refused(429));
        }
        // Counts the stored players too: 10 + 10, so a creation answered with 429 left no account
        // behind.
        Assert.Equal(20L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM players"));
    }

    [Fact]
    public async Task New_accounts_get_half_the_hash_queue_and_logins_of_existing_accounts_still_get_through()
    {
        // Slow enough that the creations are still waiting when the verification arrives.
        var hasher = new PasswordHasher(iterations: 2_000_000, maxConcurrentHashes: 2, maxQueuedHashes: 8);
        // Made by a separate hasher with only 1000 iterations. Verification uses the stored
        // iteration count, so the login itself is quick, and a delay would come from waiting for a
        // slot.
        var stored = await new PasswordHasher(1000, 1, 2).HashAsync("pass1234", CancellationToken.None);

        // Twelve creations compete for the share of the queue open to new accounts. Task.Run
        // starts them on pool threads, so a slow hash cannot hold up the start of the others.
        var creations = Enumerable.Range(0, 12).Select(_ => Task.Run(() => Refusal(() => hasher.HashAsync("new-password", CancellationToken.None)))).ToList();
        // Real time for the creations to take their places first. If the login came before them,
        // the test would prove nothing about getting through a full queue.
        await Task.Delay(100);
        var loginWasRight = await Task.Run(() => hasher.VerifyAsync("pass1234", stored.Hash, stored.Salt, stored.Iterations, CancellationToken.None));
        // New accounts hash one at a time (half of two slots), so most are still waiting when the login is done.
        var creationsLeft = creations.Count(c => !c.IsCompleted);
        var refusals = await Task.WhenAll(creations);

        Assert.True(loginWasRight);
        // At least two creations must still be unfinished, which proves that the login did not
        // simply wait for them all.
        Assert.InRange(creationsLeft, 2, 12);
        // Half of the 8 queue places is 4, so 4 of the 12 creations are accepted and the other 8
        // are refused at once.
        Assert.Equal(8, refusals.Count(status => status == 429));
        Assert.Equal(4, refusals.Count(status => status == 0));
    }

    /// <summary>
    /// Turns the outcome into a number that can be counted: 0 for finished work, or the status of
    /// an ApiRefusal. Any other exception passes through and fails the test.
    /// </summary>
    private static async Task<int> Refusal(Func<Task> work)
    {
        try
        {
            await work();
            return 0;
        }
        catch (ApiRefusal refusal)
        {
            return refusal.StatusCode;
        }
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Requests_over_the_per_player_rate_get_429_and_other_players_are_unaffected(string store)
    {
        // Small numbers that are easy to count: 5 requests at once, then 10 more for each second
        // that passes on the server's clock.
        await using var server = await TestServer.StartAsync(store, options =>
        {
            options.RequestsPerSecond = 10;
            options.RequestBurst = 5;
        });
        var busy = await server.LoginAsync("busy1234");
        var calm = await server.LoginAsync("calm1234");

        var replies = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => busy.CallAsync(server, "api/rank")));
        // Sent after the busy player has used up the burst, so success here shows that the
        // allowance is kept per player.
        var calmReply = await calm.CallAsync(server, "api/rank");
        server.Clock.Advance(TimeSpan.FromSeconds(0.3));
        var refilled = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => busy.CallAsync(server, "api/rank")));

        // The server's clock stands still between the steps: the burst of 5 passes, then 0.3 s refill 3.
        Assert.Equal(5, replies.Count(r => r.StatusCode == 200));
        Assert.All(replies.Where(r => r.StatusCode != 200), reply => reply.Refused(429));
        // 0.3 s at 10 per second gives 3, so 7 of these 10 requests are refused.
        Assert.Equal(3, refilled.Count(r => r.StatusCode == 200));
        calmReply.Ok();
    }
}
