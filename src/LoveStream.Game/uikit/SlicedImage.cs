using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// An image that stretches only the middle of its sprite horizontally, so rounded end caps keep their
/// shape at any width (chat-line plates sized to their text).
/// </summary>
public class SlicedImage : SpriteImage
{
    /// <summary>Width of each end cap in the sprite's design units.</summary>
    public float CapWidth { get; set; } = 22f;

    /// <inheritdoc />
    public override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var rect = Node.LocalRect;
        if (Sprite == null || rect.Width <= 0 || rect.Height <= 0 || Sprite.NativeSize.X <= 2 * CapWidth)
        {
            base.Draw(list, transform, alpha);
            return;
        }

        var source = Sprite.SourcePixels;
        var pixelsPerUnit = source.Width / Sprite.NativeSize.X;
        var sourceCap = CapWidth * pixelsPerUnit;

        // Caps shrink together when the rectangle is narrower than both of them.
        var cap = MathF.Min(CapWidth * (rect.Height / Sprite.NativeSize.Y), rect.Width / 2);
        var color = Color.WithAlpha(Color.A * alpha);
        var middle = rect.Width - (2 * cap);
        list.AddQuad(Sprite.Texture, source with { Width = sourceCap }, rect with { Width = cap }, transform, color, Material);
        if (middle > 0)
        {
            var sourceMiddle = new RectF(source.X + sourceCap, source.Y, source.Width - (2 * sourceCap), source.Height);
            list.AddQuad(Sprite.Texture, sourceMiddle, new RectF(rect.X + cap, rect.Y, middle, rect.Height), transform, color, Material);
        }

        var sourceRight = new RectF(source.Right - sourceCap, source.Y, sourceCap, source.Height);
        list.AddQuad(Sprite.Texture, sourceRight, new RectF(rect.Right - cap, rect.Y, cap, rect.Height), transform, color, Material);
    }
}
