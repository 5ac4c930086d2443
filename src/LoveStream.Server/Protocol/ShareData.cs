using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/share" data.</summary>
internal sealed record ShareData(
    [property: JsonPropertyName("limit")] int Limit,
    [property: JsonPropertyName("scalar")] long Scalar);
