namespace LoveStream.Server.Storage;

/// <summary>A saved chapter-state list.</summary>
internal sealed class ArchiveRow
{
    public string Code { get; init; } = "";
    public string Status { get; init; } = "";
}
