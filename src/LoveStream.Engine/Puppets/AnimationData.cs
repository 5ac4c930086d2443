namespace LoveStream.Engine.Puppets;

/// <summary>A named animation: bone and slot timelines over a duration in seconds.</summary>
public sealed class AnimationData(string name, float duration, IReadOnlyList<BoneTimeline> bones, IReadOnlyList<SlotTimeline> slots)
{
    // Arrays for the posing loop: walking an interface list would allocate an enumerator per call.
    internal readonly BoneTimeline[] BoneArray = [.. bones];
    internal readonly SlotTimeline[] SlotArray = [.. slots];

    /// <summary>The animation's name ("idle_01", "animation", ...).</summary>
    public string Name { get; } = name;

    /// <summary>Length of one play in seconds.</summary>
    public float Duration { get; } = duration;

    /// <summary>The bone timelines.</summary>
    public IReadOnlyList<BoneTimeline> Bones { get; } = bones;

    /// <summary>The slot timelines.</summary>
    public IReadOnlyList<SlotTimeline> Slots { get; } = slots;

    /// <summary>The local time of a play at <paramref name="time"/> seconds: wrapped when looping, else held at the end.</summary>
    public float LocalTime(double time, bool loop)
    {
        if (Duration <= 0f || time <= 0)
        {
            return 0f;
        }

        if (!loop)
        {
            return (float)Math.Min(time, Duration);
        }

        return (float)(time % Duration);
    }
}
