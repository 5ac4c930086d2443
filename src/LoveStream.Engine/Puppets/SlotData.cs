using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Puppets;

/// <summary>A slot: one place in the draw order, riding on a bone, showing at most one attachment at a time.</summary>
public sealed class SlotData
{
    internal SlotData(string name, int index, int boneIndex, Color4 color, int setupAttachment, IReadOnlyList<string> attachmentNames)
    {
        Name = name;
        Index = index;
        BoneIndex = boneIndex;
        Color = color;
        SetupAttachment = setupAttachment;
        AttachmentNames = attachmentNames;
    }

    /// <summary>The slot's name, unique in its puppet.</summary>
    public string Name { get; }

    /// <summary>Position in the draw order (0 is drawn first, at the back).</summary>
    public int Index { get; }

    /// <summary>Index of the bone the slot rides on.</summary>
    public int BoneIndex { get; }

    /// <summary>Setup tint, alpha included.</summary>
    public Color4 Color { get; }

    /// <summary>Index into <see cref="AttachmentNames"/> shown in the setup pose, or -1 for none.</summary>
    public int SetupAttachment { get; }

    /// <summary>Every attachment name any skin defines for this slot; poses refer to them by index.</summary>
    public IReadOnlyList<string> AttachmentNames { get; }

    /// <summary>Index of an attachment name, or -1 when no skin defines it for this slot.</summary>
    public int FindAttachment(string name)
    {
        for (var i = 0; i < AttachmentNames.Count; i++)
        {
            if (AttachmentNames[i] == name)
            {
                return i;
            }
        }

        return -1;
    }
}
