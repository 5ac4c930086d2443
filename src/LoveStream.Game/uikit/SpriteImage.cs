using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// An image that knows the address of its sprite: it loads it when shown if it has none (so copies of a
/// template made before the template's sprite arrived still get theirs) and draws nothing until then.
/// </summary>
public class SpriteImage : Image
{
    /// <summary>The sprite's asset address.</summary>
    public string? Address { get; set; }

    /// <inheritdoc />
    public override void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        if (Sprite != null)
        {
            base.Draw(list, transform, alpha);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Sprite == null && Address != null)
        {
            UiBuild.LoadSprite(this, Address);
        }
    }

    /// <summary>Adds a sprite image node that loads <paramref name="address"/> when first shown.</summary>
    public static SpriteImage Create(Node parent, string name, string address, float x, float y, float w, float h)
    {
        var node = UiBuild.Group(parent, name, x, y, w, h);
        var image = node.AddComponent(new SpriteImage { Address = address, RaycastTarget = false });
        if (image.Sprite == null && !image.IsActiveAndEnabled)
        {
            UiBuild.LoadSprite(image, address);
        }

        return image;
    }
}
