using System.Numerics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Story;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The room's node tree, back to front: background and lights, the streamer, the gift layer, the top bar
// with the displays, the side buttons, the barrages, the bottom bar, and the item templates.
public partial class UILiveRoom
{
    private const string Ui = LiveRoomPanelBuild.UiArt;
    private static readonly Vector2 FigurePosition = new(0, -250);

    /// <summary>Builds the room under <paramref name="canvas"/>; it shows (and runs its show step) at once.</summary>
    public static UILiveRoom Create(Node canvas)
    {
        var root = UiBuild.Group(canvas, nameof(UILiveRoom), 0, 0, World.CanvasWidth, World.CanvasHeight);

        // Built hidden: the show step runs once every widget is in place.
        root.SetActive(false);
        var room = root.AddComponent<UILiveRoom>();
        room.barrageManager = root.AddComponent<VerticalBarrageManager>();
        room.giftBarrageManager = root.AddComponent<VerticalGiftBarrageManager>();
        room.addManager = root.AddComponent<AddCountItemManager>();
        BindScripts(room, canvas.World?.TryGetService<StoryEngine>());

        room.bg = UiBuild.Image(root, "bg", null, 0, 0, World.CanvasWidth, World.CanvasHeight, Color4.Clear);
        room.bg.RaycastTarget = false;
        room.liutingLight = Decoration(root, "liutingLight", "Assets/Puppets/gift/aixin/glow.svg", -210, 150, new Vector2(420, 420), new Color4(1f, 0.5f, 0.85f, 0.55f));
        room.jianningLight = Decoration(root, "jianningLight", "Assets/Puppets/autosend/glow.svg", 230, 60, new Vector2(360, 360), new Color4(0.55f, 0.9f, 1f, 0.45f));
        BuildStreamer(root, room);
        // Gift animations play in the window above her head, right of the gift cards (drawn over them).
        room.giftPanel = UiBuild.Group(root, "giftPanel", 20, 290, 10, 10);
        room.giftPanel.BlocksPointer = false;
        BuildTopBar(root, room);
        BuildSideButtons(root, room);
        BuildBubble(root, room);
        BuildBarrages(root, room);
        BuildBottomBar(root, room);
        BuildTemplates(root, room);
        root.SetActive(true);
        return room;
    }

    // Each action plays the script or label its argument names ("1002_0", "LiveRoom", "Default").
    private static void BindScripts(UILiveRoom room, StoryEngine? engine)
    {
        if (engine == null)
        {
            return;
        }

        room.audioManager = new ScriptPlayAction(engine, "{arg}");
        room.stopAudioManager = new ScriptPlayAction(engine, "StopVoice");
        room.GotoScript = new ScriptPlayAction(engine, "{arg}");
    }

    private static Node Decoration(Node root, string name, string address, float x, float y, Vector2 size, Color4 tint)
    {
        var image = UiBuild.Image(root, name, address, x, y, size.X, size.Y, tint);
        image.RaycastTarget = false;
        return image.Node;
    }

    private static void BuildStreamer(Node root, UILiveRoom room)
    {
        room.imgRole = UiBuild.Image(root, "imgRole", null, FigurePosition.X, FigurePosition.Y, 560, 800, Color4.Clear);
        room.imgRole.RaycastTarget = false;
        var figure = UiBuild.Group(root, "rolePuppet", FigurePosition.X, FigurePosition.Y, 560, 800);
        figure.BlocksPointer = false;
        room.rolePuppet = figure.AddComponent<PuppetView>();
        var micSize = new Vector2(120, 202);
        room.jianningHuatong = Decoration(root, "jianningHuatong", Ui + "mic_violet.svg", 262, -415, micSize, Color4.White);
        room.liutingHuatong = Decoration(root, "liutingHuatong", Ui + "mic_pink.svg", 262, -415, micSize, Color4.White);

        // Touch areas on the figure (head, chest, the hand holding the microphone), each passing the reaction it plays.
        UiBuild.Button(root, "OnClickRole1", null, 0, -150, 200, 190, () => room.OnClickRole(LiveRoomTouchReactions.Head));
        UiBuild.Button(root, "OnClickRole2", null, 0, -445, 300, 160, () => room.OnClickRole(LiveRoomTouchReactions.Body));
        UiBuild.Button(root, "OnClickRole3", null, 90, -305, 110, 100, () => room.OnClickRole(LiveRoomTouchReactions.Hand));
    }

    private static void BuildBubble(Node root, UILiveRoom room)
    {
        // The bubble node is its tail corner (lower left), so the grow animation starts from there.
        var anchor = UiBuild.Group(root, "imgDialogues", 40, -34, 0, 0);
        anchor.BlocksPointer = false;
        var bubble = UiBuild.Image(anchor, "bubble", Ui + "bubble.svg", 160, 60, 320, 120);
        bubble.RaycastTarget = false;
        room.textDialogues = UiBuild.Text(bubble.Node, "textDialogues", "", 0, 11, 284, 76, 20, Color4.Hex("#5A2A78"));
        room.textDialogues.LineSpacing = 1.1f;
        room.imgDialogues = anchor;
        anchor.SetActive(false);
    }
}
