namespace LoveStream.Engine.Story;

/// <summary>What a notice is about.</summary>
public enum StoryNoticeKind
{
    /// <summary>The saved line is gone from the script; play resumed at the nearest earlier line.</summary>
    ResumedEarlier,

    /// <summary>The saved position could not be found at all; play resumed at the start of its label or script.</summary>
    ResumedAtStart,

    /// <summary>The save could not be resumed.</summary>
    LoadFailed,
}

/// <summary>A message for the player about a load.</summary>
public sealed record StoryNotice(StoryNoticeKind Kind, string Message);
