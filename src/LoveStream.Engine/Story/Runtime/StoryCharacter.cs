namespace LoveStream.Engine.Story;

/// <summary>A character on stage: who, which art (sprite or puppet skeleton address), pose and position.</summary>
public sealed record StoryCharacter(string Who, string Art, string Pose, string Position);
