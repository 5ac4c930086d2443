namespace LoveStream.Server.Storage;

/// <summary>A character's total as the board ranks it.</summary>
internal sealed class RankRow
{
    public string Code { get; init; } = "";
    public long Total { get; init; }
}
