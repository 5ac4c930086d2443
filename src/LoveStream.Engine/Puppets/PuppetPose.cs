using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Puppets;

/// <summary>
/// A puppet's pose at one moment: each bone's local and world transform, each slot's colour and
/// shown attachment. Built by resetting to the setup pose and applying animations.
/// </summary>
public sealed class PuppetPose
{
    private readonly BoneLocal[] locals;
    private readonly Matrix3x2[] world;
    private readonly Color4[] colors;
    private readonly int[] attachments;

    /// <summary>A pose of <paramref name="data"/> in its setup pose.</summary>
    public PuppetPose(PuppetData data)
    {
        Data = data;
        locals = new BoneLocal[data.Bones.Count];
        world = new Matrix3x2[data.Bones.Count];
        colors = new Color4[data.Slots.Count];
        attachments = new int[data.Slots.Count];
        SetToSetup();
        UpdateWorld();
    }

    /// <summary>The puppet this pose belongs to.</summary>
    public PuppetData Data { get; }

    /// <summary>Bone transforms relative to their parents.</summary>
    public ReadOnlySpan<BoneLocal> Locals => locals;

    /// <summary>Bone transforms in the puppet's space (as of the last <see cref="UpdateWorld"/>).</summary>
    public ReadOnlySpan<Matrix3x2> World => world;

    /// <summary>Slot tints, alpha included.</summary>
    public ReadOnlySpan<Color4> Colors => colors;

    /// <summary>Each slot's shown attachment-name index, -1 for none.</summary>
    public ReadOnlySpan<int> Attachments => attachments;

    /// <summary>A bone's local transform by name.</summary>
    public BoneLocal Local(string bone) => locals[BoneIndex(bone)];

    /// <summary>A bone's transform in the puppet's space by name.</summary>
    public Matrix3x2 WorldMatrix(string bone) => world[BoneIndex(bone)];

    /// <summary>Where a bone's origin lies in the puppet's space.</summary>
    public Vector2 WorldPosition(string bone) => world[BoneIndex(bone)].Translation;

    /// <summary>A slot's tint by name.</summary>
    public Color4 Color(string slot) => colors[SlotIndex(slot)];

    /// <summary>The name of the attachment a slot shows, or null for none.</summary>
    public string? AttachmentName(string slot)
    {
        var s = Data.Slots[SlotIndex(slot)];
        var a = attachments[s.Index];
        return a < 0 ? null : s.AttachmentNames[a];
    }

    /// <summary>Puts every bone and slot back in the setup pose.</summary>
    public void SetToSetup()
    {
        var bones = Data.Bones;
        for (var i = 0; i < locals.Length; i++)
        {
            locals[i] = bones[i].Setup;
        }

        var slots = Data.Slots;
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = slots[i].Color;
            attachments[i] = slots[i].SetupAttachment;
        }
    }

    /// <summary>
    /// Applies an animation at a local time. With <paramref name="weight"/> below 1 the bones and
    /// colours move only that fraction of the way from their current values (layering, fading in);
    /// attachment switches apply at any weight.
    /// </summary>
    public void Apply(AnimationData animation, float time, float weight = 1f)
    {
        var bones = Data.Bones;
        foreach (var t in animation.BoneArray)
        {
            var keys = t.Keys;
            keys.Sample(time, out var from, out var to, out var f);
            var v = keys.Values;
            var setup = bones[t.BoneIndex].Setup;
            ref var local = ref locals[t.BoneIndex];
            switch (t.Property)
            {
                case BoneProperty.Rotate:
                    var r = setup.Rotation + v[from] + ((v[to] - v[from]) * f);
                    local = local with { Rotation = local.Rotation + ((r - local.Rotation) * weight) };
                    break;
                case BoneProperty.Translate:
                    var x = setup.X + v[from] + ((v[to] - v[from]) * f);
                    var y = setup.Y + v[from + 1] + ((v[to + 1] - v[from + 1]) * f);
                    local = local with { X = local.X + ((x - local.X) * weight), Y = local.Y + ((y - local.Y) * weight) };
                    break;
                default:
                    var sx = setup.ScaleX * (v[from] + ((v[to] - v[from]) * f));
                    var sy = setup.ScaleY * (v[from + 1] + ((v[to + 1] - v[from + 1]) * f));
                    local = local with { ScaleX = local.ScaleX + ((sx - local.ScaleX) * weight), ScaleY = local.ScaleY + ((sy - local.ScaleY) * weight) };
                    break;
            }
        }

        foreach (var t in animation.SlotArray)
        {
            ApplySlot(t, time, weight);
        }
    }

    /// <summary>Moves every bone and slot colour from a remembered pose toward this one by <paramref name="weight"/> (0 keeps the remembered pose).</summary>
    public void BlendFrom(PuppetPose from, float weight)
    {
        for (var i = 0; i < locals.Length; i++)
        {
            locals[i] = BoneLocal.Lerp(from.locals[i], locals[i], weight);
        }

        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = Color4.Lerp(from.colors[i], colors[i], weight);
        }
    }

    /// <summary>Copies another pose of the same puppet.</summary>
    public void CopyFrom(PuppetPose other)
    {
        other.locals.CopyTo(locals, 0);
        other.world.CopyTo(world, 0);
        other.colors.CopyTo(colors, 0);
        other.attachments.CopyTo(attachments, 0);
    }

    /// <summary>Composes the world transforms from the local ones, parents first.</summary>
    public void UpdateWorld()
    {
        var bones = Data.Bones;
        for (var i = 0; i < locals.Length; i++)
        {
            var m = locals[i].ToMatrix();
            var parent = bones[i].ParentIndex;
            world[i] = parent < 0 ? m : m * world[parent];
        }
    }

    private void ApplySlot(SlotTimeline t, float time, float weight)
    {
        var keys = t.Keys;
        var v = keys.Values;
        var s = t.SlotIndex;
        switch (t.Property)
        {
            case SlotProperty.Attachment:
                // Before its first key a switch leaves the slot as the layers below set it.
                var key = keys.KeyAt(time);
                if (key >= 0)
                {
                    attachments[s] = (int)v[key];
                }

                break;
            case SlotProperty.Color:
                keys.Sample(time, out var from, out var to, out var f);
                var c = new Color4(
                    v[from] + ((v[to] - v[from]) * f),
                    v[from + 1] + ((v[to + 1] - v[from + 1]) * f),
                    v[from + 2] + ((v[to + 2] - v[from + 2]) * f),
                    v[from + 3] + ((v[to + 3] - v[from + 3]) * f));
                colors[s] = Color4.Lerp(colors[s], c, weight);
                break;
            default:
                var a = keys.ValueAt(time);
                colors[s] = colors[s] with { A = colors[s].A + ((a - colors[s].A) * weight) };
                break;
        }
    }

    private int BoneIndex(string name) =>
        Data.FindBone(name)?.Index ?? throw new ArgumentException("puppet " + Data.Source + " has no bone \"" + name + "\"", nameof(name));

    private int SlotIndex(string name) =>
        Data.FindSlot(name)?.Index ?? throw new ArgumentException("puppet " + Data.Source + " has no slot \"" + name + "\"", nameof(name));
}
