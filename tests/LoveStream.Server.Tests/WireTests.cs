/*
 * Sends request bodies as literal JSON and reads the replies with the client's own conversions, so
 * a changed field name, type or nesting fails here even when the server's logic is right. The
 * login tests cover accounts, remembered sign-ins and platform logins, both with and without a
 * verifier. One long test then walks a single player through the exchanges that follow login. Its
 * steps share one balance, so each expected number depends on the calls before it.
 */
using System.Text.Json;
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Each exchange with the bodies the game sends, each reply read with the game's own conversions.</summary>
public sealed class WireTests
{
    /// <summary>
    /// Logs in twice. The first login, with a password and an empty sign, creates the player and
    /// fixes the starting values: 1000 hearts, status 1, three shares and six characters on the
    /// board. The second sends only the sign it was given.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Account_login_reply_fills_the_player_record(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        var first = await server.PostAsync("api/login", """{"type":4,"username":"abcd1234","password":"pass1234","sign":""}""");
        var reply = first.Ok().Json;
        Assert.Equal(1000, Integer(reply.GetProperty("code")));
        var data = reply.GetProperty("data");
        Assert.NotEmpty(Text(data.GetProperty("token")));
        var info = data.GetProperty("info");
        Assert.Matches("^[0-9]+$", Text(info.GetProperty("id")));
        Assert.Equal(1000, Integer(info.GetProperty("scalar")));
        Assert.Equal(6, RankList(info.GetProperty("rank")).Length);
        Assert.True(Boolean(info.GetProperty("first_login")));
        Assert.Equal(1, Integer(info.GetProperty("status")));
        Assert.Equal(0, Integer(info.GetProperty("sidebar_reward")));
        // Only the presence of the field is required; its value is not checked.
        Assert.True(info.TryGetProperty("ad", out _));
        Assert.Equal(3, Integer(info.GetProperty("share_limit")));
        Assert.False(Boolean(info.GetProperty("album")));
        var sign = Text(info.GetProperty("sign"));
        Assert.NotEmpty(sign);

        // The password is empty, so the sign alone identifies the player. It must lead to the same
        // id, no longer count as a first login, and return a different sign, which means a client
        // has to store the newest one after each login.
        var remembered = await server.PostAsync("api/login", $$"""{"type":4,"username":"abcd1234","password":"","sign":"{{sign}}"}""");
        var again = remembered.Ok().Data.GetProperty("info");
        Assert.Equal(Text(info.GetProperty("id")), Text(again.GetProperty("id")));
        Assert.False(Boolean(again.GetProperty("first_login")));
        Assert.NotEqual(sign, Text(again.GetProperty("sign")));
    }

    /// <summary>
    /// Unlike the refusals that answer 401 or 409, a wrong account password answers HTTP 200 and
    /// puts the refusal in the body. The body is compared as exact text, so an added field or even
    /// a space would fail. The first login creates the account that the wrong password is then
    /// tried against.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Refused_account_login_is_code_2003_with_status_200(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        await server.LoginAsync("abcd1234", "pass1234");

        var reply = await server.PostAsync("api/login", """{"type":4,"username":"abcd1234","password":"wrongpass","sign":""}""");

        Assert.Equal(200, reply.StatusCode);
        Assert.Equal("""{"code":2003}""", reply.Body);
    }

    /// <summary>
    /// The balance runs 1000, 900 after the vote, 900 after the free extra vote, 1400 after the
    /// item, 1900 after the share, 2400 after the album and 2700 after the sidebar reward. Adding,
    /// removing or moving a step shifts the later numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Every_exchange_after_login_parses_with_the_client_conversions(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var id = player.Id;
        // Posts with the player's token and returns the whole reply, not just its data, because
        // callers also need the top-level code and because data is sometimes an object and
        // sometimes a bare number.
        async Task<JsonElement> Post(string path, string body) => (await server.PostAsync(path, body, player.Token)).Ok().Json;

        var rank = await Post("api/rank", $$"""{"userId":{{id}}}""");
        Assert.Equal(["b001", "b002", "b003", "b004", "b005", "b006"], RankList(rank.GetProperty("data").GetProperty("rank")).Select(e => e.Code));

        var album = (await Post("api/get-album", $$"""{"userId":{{id}}}""")).GetProperty("data");
        Assert.Equal([1, 0, 0, 0, 0, 0], IntegerList(album.GetProperty("status")));
        Assert.Equal(1000, IntegerFromText(album.GetProperty("scalar")));

        var vote = (await Post("api/vote", $$"""{"userId":{{id}},"code":"b003","scalar":100,"additional":false}""")).GetProperty("data");
        var ranked = RankList(vote.GetProperty("rank"));
        // 98400 is this character's total in a newly started store, so changing the starting data
        // means changing this number.
        Assert.Equal(98400 + 100, ranked.Single(e => e.Code == "b003").Scalar);
        Assert.Equal(900, IntegerFromText(vote.GetProperty("scalar")));
        Assert.Equal(1, IntegerFromText(vote.GetProperty("status")));
        // Checks the raw JSON kind, so the text "true" would not pass here. The thanks flag on the
        // next line is read with the text conversion instead, and is false because 100 hearts is
        // short of 1000.
        Assert.Equal(JsonValueKind.True, vote.GetProperty("additional").ValueKind);
        Assert.False(BooleanFromText(vote.GetProperty("thinks")));

        var extra = (await Post("api/vote", $$"""{"userId":{{id}},"code":"b003","scalar":500,"additional":true}""")).GetProperty("data");
        Assert.Equal(900, IntegerFromText(extra.GetProperty("scalar")));
        Assert.False(Boolean(extra.GetProperty("additional")));

        var addItem = await Post("api/add-item", $$"""{"userId":{{id}},"itemId":1,"scalar":500}""");
        // Here data is the new balance itself, not an object holding it.
        Assert.Equal(1400, IntegerFromText(addItem.GetProperty("data")));

        var assistance = await Post("api/assistance", $$"""{"userId":{{id}}}""");
        Assert.Equal(JsonValueKind.Object, assistance.ValueKind);

        var share = (await Post("api/share", $$"""{"userId":{{id}}}""")).GetProperty("data");
        // The login limit of three drops to two, and the share adds 500 hearts.
        Assert.Equal(2, IntegerFromText(share.GetProperty("limit")));
        Assert.Equal(1900, IntegerFromText(share.GetProperty("scalar")));

        // Index 0 was already 1, so index 3 is the only new entry, and the balance rises by 500.
        var setAlbum = (await Post("api/set-album", $$"""{"userId":{{id}},"status":[1,0,0,1,0,0]}""")).GetProperty("data");
        Assert.Equal([1, 0, 0, 1, 0, 0], IntegerList(setAlbum.GetProperty("status")));
        Assert.Equal(2400, IntegerFromText(setAlbum.GetProperty("scalar")));

        var noArchive = await Post("api/archive/get", $$"""{"userId":{{id}},"code":"b001"}""");
        // With nothing saved, data is still an object, just without a chapter. A null data would
        // make TryGetProperty throw.
        Assert.False(noArchive.GetProperty("data").TryGetProperty("chapter", out _));

        var saved = await Post("api/archive/save-archive", $$"""{"userId":{{id}},"code":"b001","status":[0,0,-1,-1,-1,-1,-1,-1]}""");
        Assert.Equal(1000, IntegerFromText(saved.GetProperty("code")));

        var archive = (await Post("api/archive/get", $$"""{"userId":{{id}},"code":"b001"}""")).GetProperty("data");
        // The chapter was not part of the save request, yet it appears once a save exists, so its
        // presence separates a saved archive from an empty one. The eight status values must come
        // back unchanged, including the -1 entries.
        Assert.True(archive.TryGetProperty("chapter", out _));
        Assert.Equal([0, 0, -1, -1, -1, -1, -1, -1], IntegerList(archive.GetProperty("status")));

        var sidebar = await Post("api/sidebar-reward", $$"""{"userId":{{id}},"itemId":1}""");
        Assert.Equal(2700, IntegerFromText(sidebar.GetProperty("data")));
    }

    /// <summary>
    /// The server is started with default options, so there is nothing to check the login code
    /// with, and the login is refused instead of accepted unchecked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Platform_login_without_a_verifier_is_401(string store)
    {
        await using var server = await TestServer.StartAsync(store);

        var reply = await server.PostAsync("api/login", """{"js_code":"0a1b2c","username":"\u5C0F\u660E","openid":"o-123"}""");

        reply.Refused(401);
    }

    /// <summary>
    /// The refused attempt comes first on purpose: first_login is still true afterwards, which
    /// shows that a failed check leaves no player behind. The same openid must then find the same
    /// id.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Platform_login_with_a_verifier_fills_the_record_and_finds_the_same_player_again(string store)
    {
        await using var server = await TestServer.StartAsync(store, options => options.PlatformLoginVerifier = new FixedPlatformVerifier("good-code"));

        var refused = await server.PostAsync("api/login", """{"js_code":"bad-code","username":"\u5C0F\u660E","openid":"o-123"}""");
        var first = (await server.PostAsync("api/login", """{"js_code":"good-code","username":"\u5C0F\u660E","openid":"o-123"}""")).Ok().Data;
        var second = (await server.PostAsync("api/login", """{"js_code":"good-code","username":"\u5C0F\u660E","openid":"o-123"}""")).Ok().Data;

        refused.Refused(401);
        var info = first.GetProperty("info");
        Assert.Equal(1000, Integer(info.GetProperty("scalar")));
        Assert.True(Boolean(info.GetProperty("first_login")));
        Assert.Equal(Integer(info.GetProperty("id")), Integer(second.GetProperty("info").GetProperty("id")));
        var token = Text(second.GetProperty("token"));
        // Uses the token from the second login with the id from the first, so it passes only if
        // both belong to one player.
        var rank = await server.PostAsync("api/rank", new { userId = Integer(info.GetProperty("id")) }, token);
        rank.Ok();
    }

    /// <summary>
    /// Accepts one fixed code and builds the identity from the openid alone, so repeated logins
    /// give the same string, here "platform-o-123". Null means the code was not accepted, which the
    /// server answers with 401.
    /// </summary>
    private sealed class FixedPlatformVerifier(string validCode) : IPlatformLoginVerifier
    {
        public Task<string?> VerifyAsync(string loginCode, string openId, CancellationToken cancellationToken) =>
            Task.FromResult(loginCode == validCode ? "platform-" + openId : null);
    }
}
