/*
 * Sends the server bodies and framing it must refuse and checks that it answers with a client
 * error and carries on. Static methods pair the stores in Stores.All with bad input, and xUnit
 * runs a theory once for each pair. A test starts its own TestServer for the given store, so no
 * balance or account carries over from one case to the next. Well-formed HTTP goes through the
 * server's HttpClient helpers, while broken chunk framing is written by hand through RawHttp.
 * PaddedBody builds valid requests of an exact size, which lets two tests meet at the 16 KiB limit
 * from both sides.
 */
using System.Net.Http.Headers;
using System.Text;

namespace LoveStream.Server.Tests;

/// <summary>Whatever arrives, a bad body is a 400 with a JSON error, never a 500, and changes nothing.</summary>
public sealed class MalformedRequestTests
{
    /// <summary>{id} is replaced by the logged-in player's id.</summary>
    public static TheoryData<string, string, string> BadBodies()
    {
        // Builds the full product of stores and cases, so a body added to Cases is tried against
        // each store without further work. The server is started later, in the test itself,
        // because the rows hold plain strings only.
        var cases = new TheoryData<string, string, string>();
        foreach (var store in Stores.All)
        {
            foreach (var (path, body) in Cases)
            {
                cases.Add(store, path, body);
            }
        }
        return cases;
    }

    /// <summary>
    /// Many entries are a working request with one thing wrong: a missing or repeated field, a
    /// wrong JSON type, a value out of range or an array of the wrong length. Keep it that way when
    /// adding one, since a body with two mistakes still passes when the server stops noticing one
    /// of them. In the first api/rank entry the quotes around {id} are deliberate: the id arrives
    /// as a string instead of a number.
    /// </summary>
    private static readonly (string Path, string Body)[] Cases =
    [
        ("api/vote", "not json"),
        ("api/vote", ""),
        ("api/vote", "null"),
        ("api/vote", "[1,2]"),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":100,"additional":false"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":100,"additional":false} trailing"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":100}"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":"100","additional":false}"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":100.5,"additional":false}"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":100,"additional":0}"""),
        ("api/vote", """{"userId":{id},"code":null,"scalar":100,"additional":false}"""),
        ("api/vote", """{"userId":{id},"code":3,"scalar":100,"additional":false}"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":100,"scalar":100000,"additional":false}"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":0,"additional":false}"""),
        ("api/vote", """{"userId":{id},"code":"b003","scalar":-100,"additional":false}"""),
        ("api/vote", """{"userId":{id},"code":"b999","scalar":100,"additional":false}"""),
        ("api/vote", """{"userId":99999999999,"code":"b003","scalar":100,"additional":false}"""),
        ("api/rank", """{"userId":"{id}"}"""),
        ("api/rank", "{}"),
        ("api/add-item", """{"userId":{id},"itemId":1}"""),
        ("api/add-item", """{"userId":{id},"itemId":2,"scalar":200}"""),
        ("api/add-item", """{"userId":{id},"itemId":1,"scalar":100000}"""),
        ("api/add-item", """{"userId":{id},"itemId":1,"scalar":-200}"""),
        ("api/sidebar-reward", """{"userId":{id},"itemId":7}"""),
        ("api/set-album", """{"userId":{id},"status":[1,0,0,0,0]}"""),
        ("api/set-album", """{"userId":{id},"status":[1,0,0,0,0,0,0]}"""),
        ("api/set-album", """{"userId":{id},"status":[1,2,0,0,0,0]}"""),
        ("api/set-album", """{"userId":{id},"status":"1,0,0,0,0,0"}"""),
        ("api/set-album", """{"userId":{id},"status":[1,"1",0,0,0,0]}"""),
        ("api/archive/get", """{"userId":{id}}"""),
        ("api/archive/get", """{"userId":{id},"code":""}"""),
        ("api/archive/save-archive", """{"userId":{id},"code":"b001","status":[0,10]}"""),
        ("api/archive/save-archive", """{"userId":{id},"code":"b001","status":[0,-2]}"""),
        ("api/archive/save-archive", """{"userId":{id},"code":"b001","status":null}"""),
        ("api/archive/save-archive", """{"userId":{id},"code":"b001","status":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}"""),
        ("api/login", """{"type":3,"username":"abcd1234","password":"pass1234","sign":""}"""),
        ("api/login", """{"type":4,"username":"abcd1234","password":"pass1234"}"""),
        ("api/login", """{"type":4,"username":"","password":"pass1234","sign":""}"""),
        ("api/login", """{"type":"4","username":"abcd1234","password":"pass1234","sign":""}"""),
        ("api/login", """{"type":4,"username":"abcd1234","password":"pass1234","sign":"","js_code":"x","openid":"y"}"""),
        ("api/login", """{"js_code":"x","username":"n"}"""),
    ];

    /// <summary>
    /// Runs one bad body against a fresh server with a valid token, so that a refusal cannot be put
    /// down to a missing login.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task Bad_body_is_400_and_changes_nothing(string store, string path, string body)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        // The id exists only after the login, so the placeholder is filled in here. Bodies without
        // {id} pass through Replace unchanged.
        var reply = await server.PostAsync(path, body.Replace("{id}", player.Id.ToString()), player.Token);

        reply.Refused(400);
        // Reading the balance with the same token also shows that the session outlived the bad
        // request. A new player has 1000 hearts, so a vote or a reward that slipped through would
        // show up as another number.
        var album = (await player.CallAsync(server, "api/get-album")).Ok().Data;
        Assert.Equal(1000, album.GetProperty("scalar").GetInt64());
    }

    public static TheoryData<string, int> OversizedBodies()
    {
        var cases = new TheoryData<string, int>();
        foreach (var store in Stores.All)
        {
            // 16 * 1024 + 1 is 16,385 bytes, a single byte over the limit. The 1 MiB row covers a
            // body far beyond it.
            cases.Add(store, 16 * 1024 + 1);
            cases.Add(store, 1024 * 1024);
        }
        return cases;
    }

    /// <summary>
    /// The body is valid JSON for a real endpoint and carries a valid token, so its size is the one
    /// thing left to refuse.
    /// </summary>
    [Theory]
    [MemberData(nameof(OversizedBodies))]
    public async Task Body_over_16_KiB_is_400_with_or_without_a_length(string store, int size)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var body = PaddedBody(player.Id, size);

        // The two passes cover two ways of noticing the size: from a declared Content-Length, or
        // by counting bytes as the chunks arrive.
        foreach (var chunked in new[] { false, true })
        {
            // An HttpRequestMessage can be sent only once, so each pass builds its own.
            using var request = new HttpRequestMessage(HttpMethod.Post, "api/archive/get")
            {
                Content = chunked ? new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(body))) : new StringContent(body, Encoding.UTF8),
            };
            // StringContent would announce text/plain and StreamContent nothing at all. Setting
            // the type on both leaves the framing as the difference between the passes.
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            request.Headers.Add("x-access-token", player.Token);
            // With true, HttpClient sends chunks and no Content-Length. With false, the length is
            // known from the string content and goes into the header.
            request.Headers.TransferEncodingChunked = chunked;
            using var response = await server.Http.SendAsync(request);
            new Reply(response.StatusCode, await response.Content.ReadAsStringAsync()).Refused(400);
        }
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Body_just_under_the_limit_is_accepted(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        // Exactly 16,384 bytes, which must pass. Together with the refusal of 16,385 bytes above,
        // this pins the limit to the byte.
        var body = PaddedBody(player.Id, 16 * 1024);

        (await server.PostAsync("api/archive/get", body, player.Token)).Ok();
    }

    /// <summary>A valid archive request padded with spaces to exactly <paramref name="size"/> bytes.</summary>
    private static string PaddedBody(int playerId, int size)
    {
        // The prefix is plain ASCII, so its Length in characters is also its length in bytes.
        var prefix = "{\"userId\":" + playerId + ",\"code\":\"b001\"";
        // The spaces stand before the closing brace, where JSON allows whitespace, so the body
        // stays valid. For player 1 the prefix has 25 characters, so a size of 16,384 gives 16,358
        // spaces and one brace. A size too small for prefix and brace makes the count negative,
        // and the string constructor throws.
        var body = prefix + new string(' ', size - prefix.Length - 1) + "}";
        // Stops the test here if the padding is ever off, before a wrong size can give a
        // misleading answer about the limit.
        Assert.Equal(size, Encoding.UTF8.GetByteCount(body));
        return body;
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Only_post_is_served(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        // The path exists for POST and no token is sent, so 405 shows that the method is judged
        // before the login is.
        using var response = await server.Http.GetAsync("api/rank");

        Assert.Equal(405, (int)response.StatusCode);
    }
    public static TheoryData<string, string> BrokenChunkedBodies()
    {
        var cases = new TheoryData<string, string>();
        foreach (var store in Stores.All)
        {
            // Three ways to break the framing: a chunk size of sixteen hex digits, too large for a
            // signed 64-bit number; a size that is not hexadecimal; and a chunk of 2 bytes
            // followed by XX where a line break must stand.
            cases.Add(store, "ffffffffffffffff\r\n{}\r\n0\r\n\r\n");
            cases.Add(store, "zz\r\n{}\r\n0\r\n\r\n");
            cases.Add(store, "2\r\n{}XX0\r\n\r\n");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(BrokenChunkedBodies))]
    public async Task Broken_chunked_body_is_400_and_only_a_debug_line(string store, string chunks)
    {
        // Collects the server's log lines so that the test can check how loudly the broken
        // requests were reported.
        var log = new CapturingLoggerProvider();
        await using var server = await TestServer.StartAsync(store, options => options.ConfigureLogging = logging => logging.AddProvider(log));

        // HttpClient cannot produce broken chunks, so the request is written as raw text. The
        // blank line after the headers must stay, because the chunks start right behind it.
        var answer = await RawHttp.SendAsync(server.Server.BaseUrl,
            "POST /api/login HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n" + chunks);
        // A body cut off by a reset has nobody to answer; it must not be logged as a server fault either.
        await RawHttp.SendAsync(server.Server.BaseUrl,
            "POST /api/login HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n100\r\n{\"type\":4", reset: true);
        // The reset gives no reply to wait for, so this pause lets the server notice it and write
        // any log line before the log is checked. The login that follows proves the server still
        // works.
        await Task.Delay(200);
        (await server.LoginAsync("abcd1234")).Info.GetProperty("id");

        // The captured log is added to the failure message, since the status line alone would not
        // say what went wrong inside.
        Assert.True(answer.StartsWith("HTTP/1.1 400", StringComparison.Ordinal), answer + string.Join("\n", log.Lines));
        // Levels are matched as words with a space on both sides, so the check depends on how
        // CapturingLoggerProvider lays out its lines.
        Assert.DoesNotContain(log.Lines, line => line.Contains(" Error ") || line.Contains(" Critical ") || line.Contains(" Warning "));
    }
}
