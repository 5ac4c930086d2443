namespace LoveStream.Engine.Story;

/// <summary>What a save screen shows of a slot.</summary>
public sealed class StorySlotInfo
{
    /// <summary>The slot's name ("1", "quick", "auto-2" ...).</summary>
    public string Slot { get; set; } = "";

    /// <summary>The chapter title at the time of saving, or null.</summary>
    public string? ChapterTitle { get; set; }

    /// <summary>The speaker of the last line shown, or null for narration.</summary>
    public string? LastSpeaker { get; set; }

    /// <summary>The last line shown.</summary>
    public string LastLine { get; set; } = "";

    /// <summary>When it was saved (local time from the wall clock).</summary>
    public DateTime SavedAt { get; set; }

    /// <summary>The thumbnail as PNG bytes, or empty.</summary>
    public byte[] Thumbnail { get; set; } = [];
}
