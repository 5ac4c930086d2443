using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The shared look of the live room's panels: a dimmed backdrop, a violet plate, a title ribbon and a close X.</summary>
public static class LiveRoomPanelBuild
{
    public const string UiArt = "Assets/Ui/LiveRoom/";
    public const string RoomArt = "Assets/Backgrounds/NewHall/LiveRoom/";
    public static readonly Color4 Gold = Color4.Hex("#FFE27A");
    public static readonly Color4 Lilac = Color4.Hex("#E4D8FF");
    public static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// A full-screen panel root under the live room: a backdrop that takes every tap, a plate of the
    /// given art and size at (0, <paramref name="y"/>), its title, and a close X bound to <paramref name="onClose"/>.
    /// Returns the plate, which the content goes on.
    /// </summary>
    public static Node Panel(Node root, string title, bool large, float y, Action onClose) =>
        large ? Panel(root, title, "panel_large.svg", 680, 900, y, onClose) : Panel(root, title, "panel_medium.svg", 620, 600, y, onClose);

    /// <summary>The same panel on a plate of the given art (under <see cref="UiArt"/>) and size.</summary>
    public static Node Panel(Node root, string title, string plateArt, float w, float h, float y, Action onClose)
    {
        UiBuild.Fill(root, "dim", 0, 0, World.CanvasWidth, World.CanvasHeight, new Color4(0.04f, 0.01f, 0.1f, 0.62f), takesTaps: true);
        var plate = UiBuild.Image(root, "plate", UiArt + plateArt, 0, y, w, h);
        plate.Node.AddComponent<ToastAvoid>();
        var text = UiBuild.Text(plate.Node, "textTitle", title, 0, (h / 2) - 66, 300, 52, 32, Color4.White);
        text.Bold = true;
        text.Wrap = false;
        UiBuild.Button(plate.Node, "OnClose", UiArt + "btn_x.svg", (w / 2) - 44, (h / 2) - 44, 64, 64, onClose);
        return plate.Node;
    }

    /// <summary>A pill button (primary pink or secondary lilac) with a caption.</summary>
    public static Button Pill(Node parent, string name, bool primary, float x, float y, string caption, Action onClick, float width = 260)
    {
        var art = UiArt + (primary ? "btn_primary_normal.svg" : "btn_secondary_normal.svg");
        var colour = primary ? Color4.White : Color4.Hex("#6A3FB8");
        var button = UiBuild.Button(parent, name, art, x, y, width, 90 * width / 260, onClick, caption, 30, colour);
        if (button.Node.Find("text")?.GetComponent<Label>() is { } label)
        {
            label.Bold = true;
        }

        return button;
    }

    /// <summary>
    /// Loads a picture into an image that was built transparent (it has no sprite to show yet) and makes
    /// it opaque when the sprite arrives, so no blank rectangle flashes up while it loads.
    /// </summary>
    public static void LoadPicture(Image image, string address, bool nativeSize = false, Func<bool>? stillWanted = null)
    {
        UiBuild.LoadSprite(address, sprite =>
        {
            if (image.IsDestroyed || (stillWanted != null && !stillWanted()))
            {
                return;
            }

            image.Sprite = sprite;
            image.Color = Color4.White;
            if (nativeSize)
            {
                image.SetNativeSize();
            }
        });
    }

    /// <summary>A one-line text that does not wrap.</summary>
    public static Label Line(Node parent, string name, string text, float x, float y, float w, float size, Color4? colour = null, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = UiBuild.Text(parent, name, text, x, y, w, size * 1.6f, size, colour, align);
        label.Wrap = false;
        return label;
    }
}
