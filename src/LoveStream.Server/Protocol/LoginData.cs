using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>The login reply's data: the access token and the player's record.</summary>
internal sealed record LoginData(
    [property: JsonPropertyName("token")] string Token,
    [property: JsonPropertyName("info")] LoginInfo Info);
