using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/vote".</summary>
internal sealed record VoteRequest(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("scalar")] int Scalar,
    [property: JsonPropertyName("additional")] bool Additional) : IUserRequest;
