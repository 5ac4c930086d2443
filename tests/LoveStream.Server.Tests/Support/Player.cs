/*
 * Holds the identity a login returns and sends a player's requests with it. From builds the record
 * out of a successful reply, and the request helpers all go through PostAsync, which adds the
 * token. The server is passed to each call, so one player can talk to several instances on the
 * same database.
 */
using System.Text.Json;

namespace LoveStream.Server.Tests.Support;

/// <summary>A logged-in player: what the client keeps from the login reply.</summary>
internal sealed record Player(string Username, int Id, string Token, string Sign, JsonElement Info)
{
    /// <summary>
    /// Ok comes first, so a refused login fails the test with its status and body rather than on a
    /// missing property.
    /// </summary>
    public static Player From(Reply reply, string username)
    {
        var data = reply.Ok().Data;
        var info = data.GetProperty("info");
        return new Player(username, ClientConversions.Integer(info.GetProperty("id")), data.GetProperty("token").GetString()!,
            ClientConversions.Text(info.GetProperty("sign")), info);
    }

    public Task<Reply> PostAsync(TestServer server, string path, object body) => server.PostAsync(path, body, Token);

    public Task<Reply> VoteAsync(TestServer server, string code, int scalar = 100, bool additional = false) =>
        PostAsync(server, "api/vote", new { userId = Id, code, scalar, additional });

    public Task<Reply> AddItemAsync(TestServer server, int scalar) =>
        PostAsync(server, "api/add-item", new { userId = Id, itemId = 1, scalar });

    public Task<Reply> CallAsync(TestServer server, string path) => PostAsync(server, path, new { userId = Id });
}
