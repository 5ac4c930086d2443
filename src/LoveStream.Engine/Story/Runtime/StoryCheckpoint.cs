namespace LoveStream.Engine.Story;

/// <summary>The whole game state at one point: a rollback step, and the base of a save.</summary>
internal sealed class StoryCheckpoint
{
    public long Serial { get; init; }

    public StoryScript Script { get; init; } = null!;

    public int Index { get; init; }

    /// <summary>A line to show again before resuming at <see cref="Index"/> (after a load that fell back), or null.</summary>
    public StoryTextStep? Recap { get; init; }

    public StoryFrame[] CallStack { get; init; } = [];

    public Dictionary<string, StoryValue> Saved { get; init; } = [];

    public Dictionary<string, StoryValue> Session { get; init; } = [];

    public StoryStage Stage { get; init; } = new();

    public string? ChapterTitle { get; init; }

    public string Argument { get; init; } = "";

    public int BacklogCount { get; init; }
}
