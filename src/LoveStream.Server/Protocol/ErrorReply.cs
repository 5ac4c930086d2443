using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>The body of every 4xx/5xx answer.</summary>
internal sealed record ErrorReply(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("message")] string Message);
