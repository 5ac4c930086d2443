namespace LoveStream.Engine.Story;

/// <summary>A line in the backlog; <see cref="Checkpoint"/> names the rollback point that shows it again.</summary>
public sealed record StoryBacklogEntry(string? Speaker, string Text, string LineId, long Checkpoint);
