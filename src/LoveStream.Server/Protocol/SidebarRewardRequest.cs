using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/sidebar-reward".</summary>
internal sealed record SidebarRewardRequest(
    [property: JsonPropertyName("userId")] int UserId,
    [property: JsonPropertyName("itemId")] int ItemId) : IUserRequest;
