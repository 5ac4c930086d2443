using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Small builders the screens' templates are written with.</summary>
public static class UiBuild
{
    /// <summary>A full-canvas root node for a scene or a screen.</summary>
    public static Node Screen(string name) => new(name) { Size = new Vector2(World.CanvasWidth, World.CanvasHeight) };

    /// <summary>A plain positioned node.</summary>
    public static Node Group(Node parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(x, y, 0);
        n.Size = new Vector2(w, h);
        return n;
    }

    /// <summary>An image node; the sprite at <paramref name="address"/> is loaded and put in place when it arrives.</summary>
    public static Image Image(Node parent, string name, string? address, float x, float y, float w, float h, Color4? color = null)
    {
        var node = Group(parent, name, x, y, w, h);
        var image = node.AddComponent<Image>();
        image.Color = color ?? Color4.White;
        if (address != null)
        {
            LoadSprite(image, address);
        }

        return image;
    }

    /// <summary>A solid-colour rectangle (a dimmer, a bar fill).</summary>
    public static Image Fill(Node parent, string name, float x, float y, float w, float h, Color4 color, bool takesTaps = false)
    {
        var image = Image(parent, name, null, x, y, w, h, color);
        image.RaycastTarget = takesTaps;
        return image;
    }

    /// <summary>A text node.</summary>
    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size, Color4? color = null, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var node = Group(parent, name, x, y, w, h);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Color4.White;
        label.Alignment = align;
        return label;
    }

    /// <summary>
    /// A button node named after its handler, with an optional background sprite and caption;
    /// <paramref name="onClick"/> should be a method group of a component so template copies rebind.
    /// </summary>
    public static Button Button(Node parent, string name, string? address, float x, float y, float w, float h, Action? onClick, string? caption = null, float captionSize = 30, Color4? captionColor = null)
    {
        var image = Image(parent, name, address, x, y, w, h, address == null ? Color4.Clear : null);
        var button = image.Node.AddComponent<Button>();
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        if (caption != null)
        {
            var label = Text(image.Node, "text", caption, 0, 0, w - 16, h, captionSize, captionColor ?? Color4.White);
            label.Wrap = false;
        }

        return button;
    }

    /// <summary>Loads a sprite by address and puts it on the image when it arrives (the image keeps its old sprite until then).</summary>
    public static void LoadSprite(Image image, string address)
    {
        var loader = GameContext.World?.TryGetService<AssetLoader>();
        loader?.LoadSprite(address, sprite =>
        {
            if (!image.IsDestroyed)
            {
                image.Sprite = sprite;
            }
        });
    }

    /// <summary>Loads a sprite by address and hands it to <paramref name="apply"/> when it arrives.</summary>
    public static void LoadSprite(string address, Action<Sprite> apply) =>
        GameContext.World?.TryGetService<AssetLoader>()?.LoadSprite(address, apply);

    /// <summary>Loads skeleton data by its address and hands it to <paramref name="apply"/> when it arrives.</summary>
    public static void LoadSkeleton(string address, Action<PuppetData> apply) =>
        GameContext.World?.TryGetService<AssetLoader>()?.Load(address, apply);

    /// <summary>Loads the particle sprite of a burst.</summary>
    public static void LoadSprite(ParticleBurst burst, string address) => LoadSprite(address, s => burst.Sprite = s);

    /// <summary>Loads one picture of a carousel into its slot.</summary>
    public static void LoadSpriteInto(UICarousel carousel, int index, string address)
    {
        if (carousel.sprites.Length <= index)
        {
            Array.Resize(ref carousel.sprites, index + 1);
        }

        LoadSprite(address, s => carousel.sprites[index] = s);
    }
}
