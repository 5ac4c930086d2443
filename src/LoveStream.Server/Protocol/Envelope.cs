using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>Every successful reply: code 1000 and the endpoint's data.</summary>
internal sealed record Envelope<T>([property: JsonPropertyName("data")] T Data)
{
    public const int Ok = 1000;

    [JsonPropertyName("code")]
    [JsonPropertyOrder(-1)]
    public int Code => Ok;
}
