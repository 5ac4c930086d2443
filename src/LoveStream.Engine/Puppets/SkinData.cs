namespace LoveStream.Engine.Puppets;

/// <summary>A named set of attachments, indexed by slot and by the slot's attachment-name index.</summary>
public sealed class SkinData
{
    private readonly AttachmentData?[][] attachments;

    internal SkinData(string name, AttachmentData?[][] attachments)
    {
        Name = name;
        this.attachments = attachments;
    }

    /// <summary>The skin's name ("default" for the one every puppet has).</summary>
    public string Name { get; }

    /// <summary>The attachment this skin gives a slot under a name index, or null.</summary>
    public AttachmentData? Get(int slot, int attachment) =>
        attachment >= 0 && attachment < attachments[slot].Length ? attachments[slot][attachment] : null;

    /// <summary>Every attachment of the skin.</summary>
    public IEnumerable<AttachmentData> All() => attachments.SelectMany(a => a).OfType<AttachmentData>();
}
