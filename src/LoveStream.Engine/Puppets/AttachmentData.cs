using System.Numerics;

namespace LoveStream.Engine.Puppets;

/// <summary>
/// A picture shown in a slot: an art part whose pivot point (image units, top-left origin, y down)
/// sits at the attachment's offset in the bone's space, turned and scaled there.
/// </summary>
public sealed class AttachmentData
{
    internal AttachmentData(string name, string part, int partIndex, Vector2 pivot, BoneLocal offset, Vector2? size)
    {
        Name = name;
        Part = part;
        PartIndex = partIndex;
        Pivot = pivot;
        Offset = offset;
        Size = size;
        Local = offset.ToMatrix();
    }

    /// <summary>The attachment's name in its slot.</summary>
    public string Name { get; }

    /// <summary>The art address of the picture, e.g. "Puppets/role/1001/head.svg".</summary>
    public string Part { get; }

    /// <summary>Index of <see cref="Part"/> in <see cref="PuppetData.Parts"/>.</summary>
    public int PartIndex { get; }

    /// <summary>The picture's point that sits at the offset, in image units from its top-left corner, y down.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Where the pivot sits in the bone's space, and the picture's rotation and scale there.</summary>
    public BoneLocal Offset { get; }

    /// <summary>Drawn size in design units, or null for the part's native size.</summary>
    public Vector2? Size { get; }

    /// <summary>The matrix from the attachment's space to the bone's.</summary>
    public Matrix3x2 Local { get; }
}
