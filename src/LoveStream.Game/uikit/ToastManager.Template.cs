using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The toast layer's node tree, built in code.</summary>
public partial class ToastManager
{
    private const string ToastArt = "Assets/Ui/Toast/";

    /// <summary>Creates the toast layer once per world; later scenes reuse the one kept across loads.</summary>
    public static void EnsureCreated(World world)
    {
        if (world.FindFirstActive<ToastManager>() != null)
        {
            return;
        }

        var root = UiBuild.Screen("ToastRoot");
        root.BlocksPointer = false;
        var manager = root.AddComponent<ToastManager>();

        // The root is the templates' parent: toasts are copies beside them, so moving the root moves the
        // path they rise along (see ToastLane).
        manager.layer = BuildPlain(root);
        manager.iconLayer = BuildTwoPart(root, "iconLayer", "toast_icon.svg");
        manager.LiveRoomLayer = BuildTwoPart(root, "LiveRoomLayer", "toast_liveroom.svg");
        world.AddRoot(root);
        world.DontDestroyOnLoad(root);
    }

    private static Node BuildPlain(Node root)
    {
        var plate = UiBuild.Image(root, "layer", ToastArt + "toast_plain.svg", 0, 100, 520, 90);
        plate.RaycastTarget = false;
        var text = UiBuild.Text(plate.Node, "text", "", 0, 0, 480, 80, 28);
        text.Wrap = false;
        plate.Node.SetActive(false);
        return plate.Node;
    }

    private static Node BuildTwoPart(Node root, string name, string art)
    {
        var plate = UiBuild.Image(root, name, ToastArt + art, 0, 100, 520, 90);
        plate.RaycastTarget = false;
        // The icon sits at the plate's left; the two texts meet just right of the middle without overlapping.
        var left = UiBuild.Text(plate.Node, "textL", "", -40, 0, 240, 80, 28, Color4.White, HorizontalAlignment.Right);
        left.Wrap = false;
        var right = UiBuild.Text(plate.Node, "textR", "", 192, 0, 196, 80, 30, Color4.Hex("#FFE27A"), HorizontalAlignment.Left);
        right.Wrap = false;
        right.Bold = true;
        plate.Node.SetActive(false);
        return plate.Node;
    }
}
