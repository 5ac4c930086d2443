using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;

namespace LoveStream.Engine.Ui;

/// <summary>
/// The node builders every template is written with (the game's screens, the story player, the
/// ad overlay): a node, a picture, a fill, a text, a button named after its handler. Pictures load
/// through the asset loader of the parent's world, or of <see cref="DefaultWorld"/> while the tree
/// is still detached.
/// </summary>
public static class UiBuild
{
    /// <summary>The world whose asset loader serves templates built before they are attached to one.</summary>
    public static World? DefaultWorld { get; set; }

    /// <summary>A full-canvas root node for a scene or a screen.</summary>
    public static Node Screen(string name) => new(name) { Size = DesignCanvas.Size };

    /// <summary>A plain positioned node.</summary>
    public static Node Group(Node parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var n = parent.AddChild(name);
        n.LocalPosition = new Vector3(x, y, 0);
        n.Size = new Vector2(w, h);
        return n;
    }

    /// <summary>An image node; the sprite at <paramref name="address"/> is loaded and put in place when it arrives.</summary>
    public static Image Image(Node parent, string name, string? address, float x, float y, float w, float h, Color4? color = null, bool takesTaps = true)
    {
        var node = Group(parent, name, x, y, w, h);
        var image = node.AddComponent<Image>();
        image.Color = color ?? Color4.White;
        image.RaycastTarget = takesTaps;
        if (address != null)
        {
            LoadSprite(image, address);
        }

        return image;
    }

    /// <summary>
    /// A picture that stays invisible until its sprite arrives, then shows in <paramref name="tint"/>,
    /// so a slow load never flashes a plain rectangle; it takes no taps. <paramref name="world"/> names
    /// the world to load from when the tree is detached and is not the <see cref="DefaultWorld"/>.
    /// </summary>
    public static Image Picture(Node parent, string name, string address, float x, float y, float w, float h, Color4? tint = null, World? world = null)
    {
        var image = Image(parent, name, null, x, y, w, h, Color4.Clear, takesTaps: false);
        var color = tint ?? Color4.White;
        (world ?? parent.World ?? DefaultWorld)?.TryGetService<AssetLoader>()?.LoadSprite(address, sprite =>
        {
            if (!image.IsDestroyed)
            {
                image.Sprite = sprite;
                image.Color = color;
            }
        });
        return image;
    }

    /// <summary>A solid-colour rectangle (a dimmer, a bar fill).</summary>
    public static Image Fill(Node parent, string name, float x, float y, float w, float h, Color4 color, bool takesTaps = false) =>
        Image(parent, name, null, x, y, w, h, color, takesTaps);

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
    /// A button node named after its handler, with an optional background sprite (none leaves an
    /// invisible hit area) and a one-line caption named "text";
    /// <paramref name="onClick"/> should be a method group of a component so template copies rebind.
    /// </summary>
    public static Button Button(Node parent, string name, string? address, float x, float y, float w, float h, Action? onClick, string? caption = null, float captionSize = 30, Color4? captionColor = null, bool boldCaption = false)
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
            label.Bold = boldCaption;
        }

        return button;
    }

    /// <summary>Loads a sprite by address and puts it on the image when it arrives (the image keeps its old sprite until then).</summary>
    public static void LoadSprite(Image image, string address) =>
        LoadSprite(image.Node, address, sprite =>
        {
            if (!image.IsDestroyed)
            {
                image.Sprite = sprite;
            }
        });

    /// <summary>Loads a sprite by address and hands it to <paramref name="apply"/> when it arrives.</summary>
    public static void LoadSprite(string address, Action<Sprite> apply) => LoaderFor(null)?.LoadSprite(address, apply);

    /// <summary>Loads the particle sprite of a burst.</summary>
    public static void LoadSprite(ParticleBurst burst, string address) => LoadSprite(burst.Node, address, s => burst.Sprite = s);

    /// <summary>Loads any asset kind the loader knows (skeleton data, say) and hands it to <paramref name="apply"/>.</summary>
    public static void Load<T>(string address, Action<T> apply)
        where T : class => LoaderFor(null)?.Load(address, apply);

    private static void LoadSprite(Node? near, string address, Action<Sprite> apply) => LoaderFor(near)?.LoadSprite(address, apply);

    private static AssetLoader? LoaderFor(Node? near) =>
        (near?.World ?? DefaultWorld)?.TryGetService<AssetLoader>();
}
