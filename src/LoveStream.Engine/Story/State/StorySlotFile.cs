namespace LoveStream.Engine.Story;

/// <summary>The JSON document of one save slot: what the slot shows plus the state itself.</summary>
public sealed class StorySlotFile
{
    /// <summary>The slot's summary.</summary>
    public StorySlotInfo Info { get; set; } = new();

    /// <summary>The saved state.</summary>
    public StorySave Save { get; set; } = new();
}
