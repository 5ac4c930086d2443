using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/vote" data.</summary>
internal sealed record VoteData(
    [property: JsonPropertyName("rank")] IReadOnlyList<RankEntry> Rank,
    [property: JsonPropertyName("scalar")] long Scalar,
    [property: JsonPropertyName("status")] int Status,
    [property: JsonPropertyName("additional")] bool Additional,
    [property: JsonPropertyName("thinks")] bool Thinks);
