namespace LoveStream.Engine.Story;

/// <summary>How the runner skips lines. Every mode waits at a choice.</summary>
public enum StorySkipMode
{
    /// <summary>No skipping.</summary>
    Off,

    /// <summary>Skip lines seen before; turns off at an unseen line and at a choice.</summary>
    Seen,

    /// <summary>Skip every line; waits at choices and goes on skipping after them.</summary>
    All,

    /// <summary>Skip every line up to the next choice, then turn off.</summary>
    ToChoice,
}
