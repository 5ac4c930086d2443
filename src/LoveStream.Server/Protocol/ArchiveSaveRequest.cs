using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/archive/save-archive".</summary>
internal sealed record ArchiveSaveRequest(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("status")] int[] Status) : IUserRequest;
