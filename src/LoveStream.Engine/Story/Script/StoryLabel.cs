namespace LoveStream.Engine.Story;

/// <summary>A label: "== name". Labels are global across all scripts.</summary>
public sealed record StoryLabel(string Name, StoryScript Script, int StepIndex, int Line, int Column);
