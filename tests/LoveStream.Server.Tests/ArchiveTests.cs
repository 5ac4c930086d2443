/*
 * Saves chapter archives through the HTTP API and reads them back, to show that a player and a
 * code together choose one archive. The helpers carry the traffic: SaveAsync posts and insists on
 * the plain success reply, GetAsync turns a reply into a chapter and status pair, and
 * AssertArchive compares that pair. One test covers overwriting and separation between players,
 * the other codes full of SQL characters, which it also reads straight from the database.
 */
using static LoveStream.Server.Tests.Support.ClientConversions;

namespace LoveStream.Server.Tests;

/// <summary>Chapter archives: per player and code, stored and returned exactly.</summary>
public sealed class ArchiveTests
{
    private static async Task<(string? Chapter, int[]? Status)> GetAsync(TestServer server, Player player, string code)
    {
        var data = (await player.PostAsync(server, "api/archive/get", new { userId = player.Id, code })).Ok().Data;
        // A reply without a chapter property means no archive, given back as two nulls. An archive
        // saved with an empty status differs from that: its status is an empty array.
        return data.TryGetProperty("chapter", out var chapter)
            ? (Text(chapter), IntegerList(data.GetProperty("status")))
            : (null, null);
    }

    private static void AssertArchive(string code, int[] status, (string? Chapter, int[]? Status) actual)
    {
        Assert.Equal(code, actual.Chapter);
        Assert.Equal(status, actual.Status);
    }

    private static async Task SaveAsync(TestServer server, Player player, string code, int[] status)
    {
        var reply = (await player.PostAsync(server, "api/archive/save-archive", new { userId = player.Id, code, status })).Ok();
        Assert.Equal("""{"code":1000}""", reply.Body);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Archives_are_kept_per_player_and_code_and_the_last_save_wins(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var alice = await server.LoginAsync("alice123");
        var bob = await server.LoginAsync("bob12345");

        await SaveAsync(server, alice, "b001", [0, -1, -1]);
        await SaveAsync(server, alice, "b001", [0, 0, -1, 9]);
        // This code starts with the other code, b001, and its status is empty, so a lookup by
        // prefix, or one that takes empty for missing, would fail below.
        await SaveAsync(server, alice, "b0012", []);
        await SaveAsync(server, bob, "b002", [.. Enumerable.Repeat(-1, 64)]);

        AssertArchive("b001", [0, 0, -1, 9], await GetAsync(server, alice, "b001"));
        AssertArchive("b0012", [], await GetAsync(server, alice, "b0012"));
        // Each player asks for a code that only the other one saved.
        Assert.Equal((null, null), await GetAsync(server, alice, "b002"));
        Assert.Equal((null, null), await GetAsync(server, bob, "b001"));
        Assert.Equal(64, (await GetAsync(server, bob, "b002")).Status!.Length);
    }

    [Theory]
    [MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Sql_looking_archive_codes_are_stored_and_returned_verbatim(string store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.LoginAsync("abcd1234");
        string[] codes = ["b001'; DELETE FROM archives; --", "b00\" OR 1=1", "b00%", "b00_", "存档\\1"];

        for (var i = 0; i < codes.Length; i++)
        {
            // The index is saved as the status, so an archive returned for the wrong code would
            // show the wrong number.
            await SaveAsync(server, player, codes[i], [i]);
        }

        for (var i = 0; i < codes.Length; i++)
        {
            AssertArchive(codes[i], [i], await GetAsync(server, player, codes[i]));
        }
        // The store's own ORDER BY must sort these codes by ordinal value to match the expected
        // list.
        Assert.Equal(codes.Order(StringComparer.Ordinal), await Audit.QueryAsync<string>(server.Database, "SELECT code FROM archives ORDER BY code"),
            StringComparer.Ordinal);
        // As a LIKE pattern, the stored b00% would match b00, so finding nothing shows that codes
        // are compared literally.
        Assert.Equal((null, null), await GetAsync(server, player, "b00"));
    }
}
