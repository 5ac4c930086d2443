using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/set-album": the whole photo-state list with at most one photo newly unlocked.</summary>
internal sealed record SetAlbumRequest(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("status")] int[] Status) : IUserRequest;
