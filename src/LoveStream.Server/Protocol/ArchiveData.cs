using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/archive/get" data: both members when an archive exists, an empty object otherwise.</summary>
internal sealed record ArchiveData(
    [property: JsonPropertyName("chapter")][property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Chapter,
    [property: JsonPropertyName("status")][property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int[]? Status)
{
    public static readonly ArchiveData None = new(null, null);
}
