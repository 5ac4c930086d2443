using System.Numerics;

namespace LoveStream.Engine.Puppets;

/// <summary>
/// A parsed and validated puppet: bones (parents first), slots in draw order, skins of attachments
/// and named animations. Immutable, so many views can share one.
/// </summary>
public sealed class PuppetData
{
    private readonly Dictionary<string, BoneData> bonesByName;
    private readonly Dictionary<string, SlotData> slotsByName;
    private readonly Dictionary<string, AnimationData> animations;
    private readonly Dictionary<string, SkinData> skins;

    internal PuppetData(
        string source,
        Vector2 size,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots,
        Dictionary<string, SkinData> skins,
        Dictionary<string, AnimationData> animations,
        IReadOnlyList<string> parts)
    {
        Source = source;
        Size = size;
        Bones = bones;
        Slots = slots;
        this.skins = skins;
        this.animations = animations;
        Parts = parts;
        DefaultSkin = skins[PuppetReader.DefaultSkinName];
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    /// <summary>Where the puppet was read from, for messages.</summary>
    public string Source { get; }

    /// <summary>The frame the puppet is drawn for, design units, centred on the puppet's origin (zero when not given).</summary>
    public Vector2 Size { get; }

    /// <summary>The bones, every parent before its children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>The slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The skin every puppet has; other skins fall back to it.</summary>
    public SkinData DefaultSkin { get; }

    /// <summary>The skins by name.</summary>
    public IReadOnlyDictionary<string, SkinData> Skins => skins;

    /// <summary>The animations by name.</summary>
    public IReadOnlyDictionary<string, AnimationData> Animations => animations;

    /// <summary>Every distinct art address the attachments show.</summary>
    public IReadOnlyList<string> Parts { get; }

    /// <summary>A bone by name, or null.</summary>
    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    /// <summary>A slot by name, or null.</summary>
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    /// <summary>An animation by name, or null.</summary>
    public AnimationData? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>A skin by name, or null.</summary>
    public SkinData? FindSkin(string name) => skins.GetValueOrDefault(name);

    /// <summary>Reads and validates a puppet file; throws <see cref="PuppetFormatException"/> naming the file and the place.</summary>
    public static PuppetData Load(string path) => PuppetReader.Read(File.ReadAllText(path), path);

    /// <summary>Parses and validates puppet JSON; <paramref name="source"/> names it in errors.</summary>
    public static PuppetData Parse(string json, string source = "puppet") => PuppetReader.Read(json, source);
}
