using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Puppets;

/// <summary>Drawing: each shown attachment's part as one quad through its bone's world transform.</summary>
public sealed partial class PuppetView
{
    /// <inheritdoc />
    public void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var data = Data;
        if (data == null || pose == null)
        {
            return;
        }

        var activeSkin = skin ?? data.DefaultSkin;
        var slots = data.Slots;
        var world = pose.World;
        var colors = pose.Colors;
        var shown = pose.Attachments;
        for (var s = 0; s < slots.Count; s++)
        {
            var a = shown[s];
            if (a < 0)
            {
                continue;
            }

            var attachment = activeSkin.Get(s, a) ?? data.DefaultSkin.Get(s, a);
            var part = attachment == null ? null : parts[attachment.PartIndex];
            if (part == null)
            {
                continue;
            }

            var c = colors[s] * Color;
            c = c with { A = c.A * alpha };
            if (c.A <= 0.002f)
            {
                continue;
            }

            // The trimmed picture keeps its place in the frame the pivot is given in.
            var size = attachment!.Size ?? part.FrameSize;
            var kx = size.X / part.FrameSize.X;
            var ky = size.Y / part.FrameSize.Y;
            var trim = part.Trim;
            var top = attachment.Pivot.Y - (trim.Y * ky);
            var rect = new RectF((trim.X * kx) - attachment.Pivot.X, top - (trim.Height * ky), trim.Width * kx, trim.Height * ky);
            var m = attachment.Local * world[slots[s].BoneIndex] * transform;
            list.AddQuad(part.Sprite.Texture, part.Sprite.SourcePixels, rect, m, c, Material);
        }
    }
}
