/*
 * Turns the current pose into quads on the draw list, in slot order so that later slots cover
 * earlier ones. Draw needs both data and a pose, which Initialize creates, and it only reads what
 * Evaluate last posed. When the material is the skeleton blur, BlurSigma sizes a layer that
 * encloses everything DrawParts adds.
 */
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

        // The blurred puppet is drawn whole into one layer, so parts blur together and not each on its own.
        var blur = BlurSigma(transform);
        if (blur != Vector2.Zero)
        {
            // A puppet without a positive size in both directions falls back to the canvas size
            // for its blur area.
            var frame = data.Size.X > 0 && data.Size.Y > 0 ? RectF.Centered(0, 0, data.Size.X, data.Size.Y) : RectF.Centered(0, 0, Ui.World.CanvasWidth, Ui.World.CanvasHeight);
            list.PushBlur(Ui.World.Bounds(frame, transform), blur, clampEdges: false);
        }

        DrawParts(list, data, pose, transform, alpha);
        if (blur != Vector2.Zero)
        {
            list.PopBlur();
        }
    }

    private Vector2 BlurSigma(in Matrix3x2 transform)
    {
        if (Material?.Shader != Shaders.SkeletonBlur)
        {
            return Vector2.Zero;
        }

        // The length of the transformed x axis ignores rotation; this one scale serves both blur
        // directions.
        var scale = new Vector2(transform.M11, transform.M12).Length();
        var x = MathF.Max(0f, Material.GetFloat("_blurSizeX")) * Shaders.BlurSigmaPerUnit * scale;
        var y = MathF.Max(0f, Material.GetFloat("_blurSizeY")) * Shaders.BlurSigmaPerUnit * scale;
        return new Vector2(x, y);
    }

    private void DrawParts(DrawList list, PuppetData data, PuppetPose pose, in Matrix3x2 transform, float alpha)
    {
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

            // A slot is skipped when neither skin has the attachment, or while its part is still
            // loading.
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
            // Trim and pivot run down from the frame's top while the rectangle runs up: pivot 50,
            // trim offset 10 and height 30 at ky 1 span 10 to 40.
            var top = attachment.Pivot.Y - (trim.Y * ky);
            var rect = new RectF((trim.X * kx) - attachment.Pivot.X, top - (trim.Height * ky), trim.Width * kx, trim.Height * ky);
            // Row-vector order: attachment first, then bone, then view.
            var m = attachment.Local * world[slots[s].BoneIndex] * transform;
            // The layer already applies the skeleton blur, so its quads go out plain.
            list.AddQuad(part.Sprite.Texture, part.Sprite.SourcePixels, rect, m, c, Material?.Shader == Shaders.SkeletonBlur ? null : Material);
        }
    }
}
