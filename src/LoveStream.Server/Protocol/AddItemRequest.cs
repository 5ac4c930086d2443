using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/add-item".</summary>
internal sealed record AddItemRequest(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("itemId")] int ItemId,
    [property: JsonPropertyName("scalar")] int Scalar) : IUserRequest;
