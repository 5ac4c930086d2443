namespace LoveStream.Engine.Story;

/// <summary>An open call: the script and index of the call line; return resumes after it.</summary>
internal readonly record struct StoryFrame(StoryScript Script, int CallIndex);
