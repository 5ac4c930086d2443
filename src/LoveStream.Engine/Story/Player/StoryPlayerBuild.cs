using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>Small builders the player's templates are written with.</summary>
internal static class StoryPlayerBuild
{
    public static Node Group(Node parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(x, y, 0);
        n.Size = new Vector2(w, h);
        return n;
    }

    /// <summary>An image whose sprite arrives from the world's asset loader; passes taps through unless told otherwise.</summary>
    public static Image Image(Node parent, string name, string? address, float x, float y, float w, float h, bool takesTaps = false)
    {
        var image = Group(parent, name, x, y, w, h).AddComponent<Image>();
        image.RaycastTarget = takesTaps;
        if (address != null)
        {
            LoadSprite(parent, image, address);
        }

        return image;
    }

    public static Image Fill(Node parent, string name, float x, float y, float w, float h, Color4 color, bool takesTaps = false)
    {
        var image = Group(parent, name, x, y, w, h).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesTaps;
        return image;
    }

    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Color4 color, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = Group(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        return label;
    }

    /// <summary>A button named after its handler, on a plate (or an invisible hit area) with an optional caption.</summary>
    public static Button Button(Node parent, string name, string? address, float x, float y, float w, float h, Action onClick, string? caption = null, float captionSize = 28, Color4? captionColor = null)
    {
        var image = Image(parent, name, address, x, y, w, h, takesTaps: true);
        if (address == null)
        {
            image.Color = Color4.Clear;
        }

        var button = image.Node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (caption != null)
        {
            var label = Text(image.Node, "text", caption, 0, 0, w - 16, h, captionSize, captionColor ?? Color4.White);
            label.Wrap = false;
            label.Bold = true;
        }

        return button;
    }

    /// <summary>Loads a sprite and puts it on the image when it arrives; nothing happens without a loader.</summary>
    public static void LoadSprite(Node anyNode, Image image, string address)
    {
        var loader = anyNode.World?.TryGetService<AssetLoader>();
        loader?.LoadSprite(address, sprite =>
        {
            if (!image.IsDestroyed)
            {
                image.Sprite = sprite;
            }
        });
    }
}
