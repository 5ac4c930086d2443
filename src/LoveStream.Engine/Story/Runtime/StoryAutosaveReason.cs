namespace LoveStream.Engine.Story;

/// <summary>Why an autosave is made.</summary>
public enum StoryAutosaveReason
{
    /// <summary>A chapter started (the chapter command).</summary>
    ChapterStart,

    /// <summary>A choice is about to be shown.</summary>
    Choice,

    /// <summary>The game is closing.</summary>
    GameClosing,
}
