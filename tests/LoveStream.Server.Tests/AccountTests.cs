/*
 * Exercises login against a server started for each test, most of them once per database store.
 * Requests go over HTTP, either through the LoginAsync helpers or as a raw body from Login, and
 * Audit then queries the database directly to see what was really stored. A first login with a
 * password creates the account; later ones use the password or the sign from the latest login.
 * Refusals are compared as whole reply bodies, so a changed wording or extra field fails the
 * tests.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Account creation, passwords and signs, and the day that first_login belongs to.</summary>
public sealed class AccountTests
{
    /// <summary>
    /// Callers fill in either the password or the sign and leave the other empty, which decides how
    /// the login is tried; with both empty the server refuses it.
    /// </summary>
    private static string Login(string username, string password, string sign) =>
        System.Text.Json.JsonSerializer.Serialize(new { type = 4, username, password, sign });

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task New_account_starts_with_1000_hearts_booked_in_the_ledger(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        var player = await server.LoginAsync("abcd1234");

        Assert.Equal(1000, Integer(player.Info.GetProperty("scalar")));
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
        // The sum runs over the whole ledger, which works because this database holds a single
        // account. The starting hearts must therefore be an entry there and not just a number on
        // the player.
        Assert.Equal(1000L, await Audit.ScalarAsync<long>(server.Database, "SELECT CAST(SUM(amount) AS BIGINT) FROM ledger"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Every_login_issues_a_new_sign_and_earlier_signs_stop_working(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var created = await server.LoginAsync("abcd1234", "pass1234");

        // The order of these calls is the test. The password login replaces the created sign, so
        // that one is refused next; byPassword.Sign then works once and is refused the second
        // time. Each refusal is followed by a login with the current sign, which shows that a
        // failed attempt does not use it up.
        var byPassword = Player.From(await server.PostAsync("api/login", Login("abcd1234", "pass1234", "")), "abcd1234");
        var firstSignAgain = await server.PostAsync("api/login", Login("abcd1234", "", created.Sign));
        var bySign = Player.From(await server.PostAsync("api/login", Login("abcd1234", "", byPassword.Sign)), "abcd1234");
        var usedSignAgain = await server.PostAsync("api/login", Login("abcd1234", "", byPassword.Sign));
        var latest = await server.PostAsync("api/login", Login("abcd1234", "", bySign.Sign));

        Assert.Equal("""{"code":2003}""", firstSignAgain.Body);
        Assert.Equal("""{"code":2003}""", usedSignAgain.Body);
        latest.Ok();
        Assert.Equal(created.Id, bySign.Id);
        Assert.Equal(3, new[] { created.Sign, byPassword.Sign, bySign.Sign }.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Wrong_password_unknown_sign_and_unknown_account_get_the_same_refusal(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("abcd1234", "pass1234");
        // Well-formed Base64Url of 32 random bytes, so it is refused because it matches no
        // account, while "not-a-sign" covers a much shorter text.
        var someSign = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

        var replies = new[]
        {
            await server.PostAsync("api/login", Login("abcd1234", "pass12345", "")),
            await server.PostAsync("api/login", Login("abcd1234", "", someSign)),
            await server.PostAsync("api/login", Login("abcd1234", "", "not-a-sign")),
            await server.PostAsync("api/login", Login("abcd1234", "", "")),
            await server.PostAsync("api/login", Login("nobody123", "", someSign)),
        };

        Assert.All(replies, reply => Assert.Equal((200, """{"code":2003}"""), (reply.StatusCode, reply.Body)));
        // The last attempt names an unknown account with just a sign; a count of 1 shows that this
        // created no player.
        Assert.Equal(1L, await Audit.ScalarAsync<long>(server.Database, "SELECT COUNT(*) FROM players"));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Sql_looking_usernames_are_stored_and_matched_verbatim(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        // The names bring SQL quotes and comments, characters that JSON must escape, text outside
        // ASCII and the LIKE wildcards % and _.
        string[] names = ["x'); DROP TABLE players;--", "' OR '1'='1", "abc\"def\\ghi", "小明🙂%_"];

        var players = new List<Player>();
        foreach (var name in names)
        {
            // Length counts UTF-16 units, so the name with the emoji is 6 long and gets "pass-6".
            // The login below has to build its password in the same way.
            players.Add(await server.LoginAsync(name, "pass-" + name.Length));
        }
        var again = Player.From(await server.PostAsync("api/login", Login(names[0], "pass-" + names[0].Length, "")), names[0]);

        Assert.Equal(names.Length, players.Select(p => p.Id).Distinct().Count());
        Assert.Equal(players[0].Id, again.Id);
        // Comparing with names in order also relies on ids rising as accounts are created.
        var stored = await Audit.QueryAsync<string>(server.Database, "SELECT username FROM players ORDER BY id");
        Assert.Equal(names, stored);
    }

    [Fact]
    public async Task Production_password_hashing_parameters_are_used_and_checked()
    {
        // Takes the count from a new options object, so the test runs with the server's own
        // default, which the 600,000 below then pins.
        await using var server = await TestServer.StartAsync(Stores.Sqlite, options => options.PasswordIterations = new LoveStreamServerOptions().PasswordIterations);

        var player = await server.LoginAsync("abcd1234", "pass1234");
        var wrong = await server.PostAsync("api/login", Login("abcd1234", "pass1235", ""));
        var right = await server.PostAsync("api/login", Login("abcd1234", "pass1234", ""));

        Assert.Equal("""{"code":2003}""", wrong.Body);
        right.Ok();
        var row = (await Audit.QueryAsync<(long Iterations, byte[] Salt, byte[] Hash)>(server.Database,
            "SELECT password_iterations, password_salt, password_hash FROM players")).Single();
        Assert.Equal((600_000L, 16, 32), (row.Iterations, row.Salt.Length, row.Hash.Length));
        // Recomputing the hash from the stored salt fixes algorithm, count and length together.
        // Changing one of them in the server without care for existing rows would lock those
        // accounts out.
        Assert.Equal(Rfc2898DeriveBytes.Pbkdf2("pass1234", row.Salt, 600_000, HashAlgorithmName.SHA256, 32), row.Hash);
        Assert.NotEmpty(player.Token);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Token_and_sign_are_stored_only_as_sha256(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234", "pass1234");

        var tokenHashes = await Audit.QueryAsync<byte[]>(server.Database, "SELECT token_hash FROM tokens");
        var signHash = await Audit.ScalarAsync<byte[]>(server.Database, "SELECT sign_hash FROM players");

        // The hash covers the decoded bytes, not the Base64Url text, and the single login leaves
        // exactly one token row.
        Assert.Equal(SHA256.HashData(Base64Url.DecodeFromChars(player.Token)), Assert.Single(tokenHashes));
        Assert.Equal(SHA256.HashData(Base64Url.DecodeFromChars(player.Sign)), signHash);
        Assert.Equal(32, Base64Url.DecodeFromChars(player.Token).Length);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Accounts_keep_working_when_the_iteration_setting_changes(string store)
    {
        await using var database = await TestDatabase.CreateAsync(store);
        // The inner block stops the first server before the second starts on the same database.
        // The account is hashed with 1000 rounds and checked by a server set to 2000, so the check
        // has to use the count kept in the player's row. The database is declared first and is
        // therefore disposed last.
        await using (var before = await StartOn(database, iterations: 1000))
        {
            await before.LoginAsync("abcd1234", "pass1234");
        }
        await using var after = await StartOn(database, iterations: 2000);

        (await after.PostAsync("api/login", Login("abcd1234", "pass1234", ""))).Ok();
        Assert.Equal("""{"code":2003}""", (await after.PostAsync("api/login", Login("abcd1234", "other123", ""))).Body);
    }

    private static async Task<TestServerOnDatabase> StartOn(TestDatabase database, int iterations)
    {
        var options = new LoveStreamServerOptions { PasswordIterations = iterations, MinimumLogLevel = LogLevel.Warning };
        // Points the options at the given database, so it has to come before the server starts.
        database.Apply(options);
        return new TestServerOnDatabase(await LoveStreamServer.StartAsync(options));
    }

    /// <summary>
    /// first_login follows the calendar day of the configured zone: 10:00 on 5 March is the start; the
    /// offsets are hours after that start.
    /// </summary>
    [Theory]
    [InlineData("UTC+8", 13.9, false)]
    [InlineData("UTC+8", 14.1, true)]
    [InlineData("UTC", 21.9, false)]
    [InlineData("UTC", 22.1, true)]
    [InlineData("UTC-5", 2.9, false)]
    [InlineData("UTC-5", 3.1, true)]
    public async Task First_login_is_true_once_per_calendar_day_of_the_server_zone(string zone, double hoursLater, bool expected)
    {
        // The start is 10:00 in UTC+8, which is 02:00 in UTC and 21:00 the evening before in
        // UTC-5. The next midnight is thus 14, 22 or 3 hours away, and each zone is tried 0.1
        // hours before and after it.
        await using var server = await TestServer.StartAsync(Stores.Sqlite, options => options.TimeZone = TimeZoneSetting.Parse(zone));
        var first = await server.LoginAsync("abcd1234");
        // With the clock unmoved, this second login shows that the first one used up the day's
        // flag.
        var sameMoment = await server.LoginAsync("abcd1234");

        server.Clock.Advance(TimeSpan.FromHours(hoursLater));
        var later = await server.LoginAsync("abcd1234");

        Assert.True(Boolean(first.Info.GetProperty("first_login")));
        Assert.False(Boolean(sameMoment.Info.GetProperty("first_login")));
        Assert.Equal(expected, Boolean(later.Info.GetProperty("first_login")));
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Logs_never_carry_a_password_token_or_sign(string store)
    {
        var logs = new CapturingLoggerProvider();
        await using var server = await TestServer.StartAsync(store, options =>
        {
            // Trace lets the most detailed entries through, where a secret would be most likely to
            // slip in.
            options.MinimumLogLevel = LogLevel.Trace;
            options.ConfigureLogging = logging => logging.AddProvider(logs);
        });
        var player = await server.LoginAsync("abcd1234", "secret-password-1");
        var again = Player.From(await server.PostAsync("api/login", Login("abcd1234", "", player.Sign)), "abcd1234");
        // This call and the next fail on a wrong password and a used sign, and the last request
        // carries a spoiled token, so the log lines of refusals are searched as well as those of
        // successes.
        await server.PostAsync("api/login", Login("abcd1234", "secret-password-2", ""));
        await server.PostAsync("api/login", Login("abcd1234", "", player.Sign));
        await again.CallAsync(server, "api/rank");
        await server.PostAsync("api/rank", new { userId = again.Id }, player.Token + "x");

        // An empty log would pass the search below without proving anything.
        Assert.NotEmpty(logs.Lines);
        string[] secrets = ["secret-password-1", "secret-password-2", player.Token, player.Sign, again.Token, again.Sign];
        Assert.DoesNotContain(logs.Lines, line => secrets.Any(line.Contains));
    }

    /// <summary>
    /// Wraps a server that is already running and takes over its disposal, but leaves the database
    /// to the caller, so that a second server can open it afterwards.
    /// </summary>
    private sealed class TestServerOnDatabase(LoveStreamServer server) : IAsyncDisposable
    {
        private readonly HttpClient http = new() { BaseAddress = new Uri(server.BaseUrl) };

        public async Task<Reply> PostAsync(string path, string body)
        {
            using var response = await http.PostAsync(path, new StringContent(body));
            return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
        }

        public async Task LoginAsync(string username, string password) =>
            (await PostAsync("api/login", Login(username, password, ""))).Ok();

        public async ValueTask DisposeAsync()
        {
            http.Dispose();
            await server.DisposeAsync();
        }
    }
}
