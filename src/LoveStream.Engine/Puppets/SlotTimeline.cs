namespace LoveStream.Engine.Puppets;

/// <summary>Keys of one property of one slot within an animation.</summary>
public sealed class SlotTimeline(int slotIndex, SlotProperty property, Keyframes keys)
{
    /// <summary>The animated slot.</summary>
    public int SlotIndex { get; } = slotIndex;

    /// <summary>The animated property.</summary>
    public SlotProperty Property { get; } = property;

    /// <summary>The keys: r, g, b, a for colour; one alpha; or one attachment-name index (-1 for none), stepped.</summary>
    public Keyframes Keys { get; } = keys;
}
