using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>A body that carries only the player: rank, get-album, assistance, share.</summary>
internal sealed record UserRequest([property: JsonPropertyName("userId")] int UserId) : IUserRequest;
