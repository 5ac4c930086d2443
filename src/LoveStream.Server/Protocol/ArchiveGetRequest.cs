using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/archive/get".</summary>
internal sealed record ArchiveGetRequest(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("code")] string Code) : IUserRequest;
