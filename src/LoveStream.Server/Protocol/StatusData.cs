using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/assistance" data: the new super-support state.</summary>
internal sealed record StatusData([property: JsonPropertyName("status")] int Status);
