namespace LoveStream.Engine.Story;

/// <summary>A script's text with its name (the file name without extension) and the path used in messages.</summary>
public sealed record StorySource(string Name, string Path, string Text);
