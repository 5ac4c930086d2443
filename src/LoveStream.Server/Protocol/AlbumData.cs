using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>"api/get-album" and "api/set-album" data.</summary>
internal sealed record AlbumData(
    [property: JsonPropertyName("status")] int[] Status,
    [property: JsonPropertyName("scalar")] long Scalar);
