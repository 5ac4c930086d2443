using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>One character on the board.</summary>
internal sealed record RankEntry(
    [property: JsonPropertyName("code")] string Code,
    [property: JsonPropertyName("scalar")] long Scalar);
