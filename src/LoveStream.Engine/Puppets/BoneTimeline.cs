namespace LoveStream.Engine.Puppets;

/// <summary>Keys of one property of one bone within an animation.</summary>
public sealed class BoneTimeline(int boneIndex, BoneProperty property, Keyframes keys)
{
    /// <summary>The animated bone.</summary>
    public int BoneIndex { get; } = boneIndex;

    /// <summary>The animated property.</summary>
    public BoneProperty Property { get; } = property;

    /// <summary>The keys: one float per key for rotation, two (x, y) otherwise.</summary>
    public Keyframes Keys { get; } = keys;
}
