using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>What the client's login fill reads, with the JSON types it converts from.</summary>
internal sealed record LoginInfo(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("scalar")] long Scalar,
    [property: JsonPropertyName("rank")] IReadOnlyList<RankEntry> Rank,
    [property: JsonPropertyName("first_login")] bool FirstLogin,
    [property: JsonPropertyName("status")] int Status,
    [property: JsonPropertyName("sidebar_reward")] int SidebarReward,
    [property: JsonPropertyName("ad")] AdUnits Ad,
    [property: JsonPropertyName("share_limit")] int ShareLimit,
    [property: JsonPropertyName("album")] bool Album,
    [property: JsonPropertyName("sign")][property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Sign);
