namespace LoveStream.Engine.Puppets;

/// <summary>A bone of a puppet's setup pose: placed relative to its parent (y up, degrees counter-clockwise).</summary>
public sealed class BoneData
{
    internal BoneData(string name, int index, int parentIndex, BoneLocal setup, float length)
    {
        Name = name;
        Index = index;
        ParentIndex = parentIndex;
        Setup = setup;
        Length = length;
    }

    /// <summary>The bone's name, unique in its puppet.</summary>
    public string Name { get; }

    /// <summary>Position in the puppet's bone list; parents always come before their children.</summary>
    public int Index { get; }

    /// <summary>Index of the parent bone, or -1 for a root bone.</summary>
    public int ParentIndex { get; }

    /// <summary>The setup-pose transform relative to the parent.</summary>
    public BoneLocal Setup { get; }

    /// <summary>Length in design units (for tools and reading; drawing does not use it).</summary>
    public float Length { get; }
}
