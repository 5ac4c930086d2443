namespace LoveStream.Engine.Story;

/// <summary>The outcome of a load: whether play resumed, at which line, and the notice for the player, if any.</summary>
public sealed record StoryLoadResult(bool Resumed, string? LineId, StoryNotice? Notice);
