namespace LoveStream.Engine.Story;

/// <summary>
/// A position in a save: the line id plus enough context to find the nearest earlier line when the
/// line itself was deleted.
/// </summary>
public sealed class StorySavedPosition
{
    /// <summary>The script's name.</summary>
    public string Script { get; set; } = "";

    /// <summary>The label the line sat under, or null.</summary>
    public string? Label { get; set; }

    /// <summary>The line id.</summary>
    public string LineId { get; set; } = "";

    /// <summary>
    /// Ids of the lines that ran straight before it (same label, back to the last jump or choice),
    /// nearest first.
    /// </summary>
    public List<string> Earlier { get; set; } = [];
}
