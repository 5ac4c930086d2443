namespace LoveStream.Engine.Story;

/// <summary>A script fault found while playing (a type mismatch, a division by zero, a missing label).</summary>
public sealed class StoryRuntimeException(string message) : Exception(message);
