namespace LoveStream.Engine.Story;

/// <summary>"&lt;=": returns to the line after the last call; ends the script when no call is open.</summary>
public sealed class StoryReturnStep : StoryStep;
