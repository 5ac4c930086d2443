namespace LoveStream.Engine.Story;

/// <summary>A choice menu: the options to show (hidden locked ones left out) and the line before it.</summary>
public sealed record StoryChoiceView(string LineId, StoryLineView? Prompt, IReadOnlyList<StoryChoiceOptionView> Options);

/// <summary>One shown option; a locked one is greyed with its reason and cannot be picked.</summary>
public sealed record StoryChoiceOptionView(string Text, bool Enabled, string? LockedReason);
