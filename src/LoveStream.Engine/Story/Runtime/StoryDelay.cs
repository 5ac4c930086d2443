namespace LoveStream.Engine.Story;

/// <summary>Waits game seconds; injected so tests never wait for real time.</summary>
public delegate Task StoryDelay(double seconds, CancellationToken cancellationToken);
