using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/rank" data.</summary>
internal sealed record RankData([property: JsonPropertyName("rank")] IReadOnlyList<RankEntry> Rank);
