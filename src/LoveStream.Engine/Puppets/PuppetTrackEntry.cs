namespace LoveStream.Engine.Puppets;

/// <summary>One play of an animation on a track of a <see cref="PuppetView"/>: its time, loop flag and completion event.</summary>
public sealed class PuppetTrackEntry
{
    internal PuppetTrackEntry(int track, AnimationData animation, bool loop)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>Raised at the end of every loop of a looping play, and once when a play without looping ends.</summary>
    public event Action<PuppetTrackEntry>? Complete;

    /// <summary>The track the play is on (0 at the bottom).</summary>
    public int Track { get; }

    /// <summary>The animation played.</summary>
    public AnimationData Animation { get; }

    /// <summary>The animation's name.</summary>
    public string Name => Animation.Name;

    /// <summary>True when the play repeats.</summary>
    public bool Loop { get; }

    /// <summary>Speed of this play, multiplied with the view's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played so far (not wrapped).</summary>
    public double Time { get; internal set; }

    /// <summary>The time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float LocalTime => Animation.LocalTime(Time, Loop);

    /// <summary>Number of completions raised so far.</summary>
    public int CompletedCount { get; internal set; }

    /// <summary>True once a play without looping reached its end.</summary>
    public bool IsComplete => !Loop && CompletedCount > 0;

    internal void RaiseComplete()
    {
        CompletedCount++;
        Complete?.Invoke(this);
    }
}
