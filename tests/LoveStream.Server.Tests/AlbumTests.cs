/*
 * Checks the album rules through the HTTP API. Fetching the album sets a flag that shows at the
 * next login, and posting a full status list unlocks at most one photo per request. Each test
 * starts its own server, logs in a new player, acts through the API, and then compares what the
 * server reports with the expected flag, status list or balance. The last test also expects the
 * audit of the database to find no balance faults.
 */
using System.Text.Json;
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>The six photo states: the album flag, one unlock at a time, 500 hearts per unlock.</summary>
public sealed class AlbumTests
{
    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_first_album_fetch_sets_the_album_flag(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");

        (await player.CallAsync(server, "api/get-album")).Ok();
        var relogin = await server.LoginAsync("abcd1234");

        // The first login's reply was taken before the fetch, so it still says false; a second
        // login is needed to see the flag.
        Assert.False(Boolean(player.Info.GetProperty("album")));
        Assert.True(Boolean(relogin.Info.GetProperty("album")));
    }

    /// <summary>From a new player's [1,0,0,0,0,0]: the reply status and the balance afterwards.</summary>
    [Theory]
    [InlineData("[1,1,0,0,0,0]", 200, 1500)]
    [InlineData("[1,0,0,0,0,1]", 200, 1500)]
    [InlineData("[1,0,0,0,0,0]", 200, 1000)]
    [InlineData("[1,1,1,0,0,0]", 409, 1000)]
    [InlineData("[0,0,0,0,0,0]", 409, 1000)]
    [InlineData("[0,1,0,0,0,0]", 409, 1000)]
    public async Task Only_one_locked_photo_may_turn_unlocked_per_request(string status, int expectedStatus, int expectedBalance)
    {
        await using var server = await TestServer.StartAsync(Stores.Sqlite);
        var player = await server.LoginAsync("abcd1234");

        // The status text goes into the JSON as it stands, so each case posts its list exactly as
        // written.
        var reply = await server.PostAsync("api/set-album", $$"""{"userId":{{player.Id}},"status":{{status}}}""", player.Token);

        Assert.Equal(expectedStatus, reply.StatusCode);
        var album = (await player.CallAsync(server, "api/get-album")).Ok().Data;
        // A separate fetch reads the balance, so a refused request is also checked for leaving
        // nothing behind: one unlock gives 1000 + 500 = 1500, two at once stay at 1000.
        Assert.Equal(expectedBalance, IntegerFromText(album.GetProperty("scalar")));
        var stored = JsonSerializer.Serialize(IntegerList(album.GetProperty("status"))).Replace(" ", "");
        Assert.Equal(expectedStatus == 200 ? status : "[1,0,0,0,0,0]", stored);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Unlocking_every_photo_one_by_one_pays_each_once(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        var states = new[] { 1, 0, 0, 0, 0, 0 };

        var balances = new List<int>();
        // Index 0 is missing because that photo starts unlocked. The order is not ascending, so an
        // unlock must not depend on the photo before it being open.
        foreach (var photo in new[] { 3, 1, 5, 2, 4 })
        {
            states[photo] = 1;
            var data = (await player.PostAsync(server, "api/set-album", new { userId = player.Id, status = states })).Ok().Data;
            Assert.Equal(states, IntegerList(data.GetProperty("status")));
            balances.Add(IntegerFromText(data.GetProperty("scalar")));
        }
        // Posting the same list again turns no photo, so it is accepted but pays nothing: the
        // balance stays 1000 + 5 × 500 = 3500.
        var repeat = (await player.PostAsync(server, "api/set-album", new { userId = player.Id, status = states })).Ok().Data;

        Assert.Equal([1500, 2000, 2500, 3000, 3500], balances);
        Assert.Equal(3500, IntegerFromText(repeat.GetProperty("scalar")));
        Assert.Empty(await Audit.BalanceFaultsAsync(server.Database));
    }
}
