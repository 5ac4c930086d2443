using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>
/// Draws a sprite stretched over its node's rectangle (or a plain colour when it has none),
/// optionally filled only in part from the left, for bars.
/// </summary>
public class Image : Graphic
{
    /// <summary>The sprite, or null to draw a solid rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Fraction of the width drawn, from the left (bars); 1 draws all.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Sizes the node to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            Node.Size = Sprite.NativeSize;
        }
    }

    /// <inheritdoc />
    public override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var rect = Node.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var source = Sprite?.SourcePixels ?? default;
        if (PreserveAspect && Sprite != null && Sprite.NativeSize.X > 0 && Sprite.NativeSize.Y > 0)
        {
            var s = MathF.Min(rect.Width / Sprite.NativeSize.X, rect.Height / Sprite.NativeSize.Y);
            rect = RectF.Centered(0, 0, Sprite.NativeSize.X * s, Sprite.NativeSize.Y * s);
        }

        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        if (fill < 1f)
        {
            rect = rect with { Width = rect.Width * fill };
            source = source with { Width = source.Width * fill };
        }

        var blur = Material?.Shader == Shaders.ImageBlur ? Material.GetFloat("_BlurSize") * Shaders.BlurSigmaPerUnit : 0f;
        if (blur <= 0f)
        {
            list.AddQuad(Sprite?.Texture, source, rect, transform, Color.WithAlpha(Color.A * alpha), Material);
            return;
        }

        // The picture is blurred in its own rectangle, so a locked photo keeps its clean outline.
        var scale = new Vector2(transform.M11, transform.M12).Length();
        list.PushBlur(World.Bounds(rect, transform), new Vector2(blur * scale, blur * scale), clampEdges: true);
        list.AddQuad(Sprite?.Texture, source, rect, transform, Color.WithAlpha(Color.A * alpha));
        list.PopBlur();
    }
}
