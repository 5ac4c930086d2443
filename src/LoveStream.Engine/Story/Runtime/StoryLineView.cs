namespace LoveStream.Engine.Story;

/// <summary>A line as the screen shows it.</summary>
/// <param name="Speaker">The speaker's name, or null for narration.</param>
/// <param name="Text">The text with insertions filled in.</param>
/// <param name="LineId">The stable line id.</param>
/// <param name="Seen">True when the player had seen the line before (in any save).</param>
/// <param name="Skipping">True while skipping: show the text at once, no typewriter.</param>
/// <param name="AutoForward">True while auto-forward is on.</param>
public sealed record StoryLineView(string? Speaker, string Text, string LineId, bool Seen, bool Skipping, bool AutoForward);
