using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// A minimal hall to enter the live room from, until the real hall replaces it: one button that opens
/// the room, which hands back to this hall through <see cref="GameManager.showUIPanel"/> when it closes.
/// </summary>
public class LiveRoomHallStandIn : Component
{
    public Node? canvasTransFrom;
    public bool openLiveRoomOnStart;
    private UILiveRoom? UILiveRoom;

    /// <summary>The "liveroom" scene: the hall with the room opened over it on the first frame.</summary>
    public static Node BuildScene(World world)
    {
        GameContext.World = world;
        var canvas = UiBuild.Screen("Canvas");
        world.AddRoot(canvas);
        ToastManager.EnsureCreated(world);
        var manager = canvas.AddComponent<GameManager>();
        var hall = UiBuild.Group(canvas, nameof(LiveRoomHallStandIn), 0, 0, World.CanvasWidth, World.CanvasHeight);
        var standIn = hall.AddComponent<LiveRoomHallStandIn>();
        standIn.canvasTransFrom = canvas;
        standIn.openLiveRoomOnStart = true;
        manager.uipanel = hall;
        UiBuild.Image(hall, "bg", "Assets/Ui/Common/gallery_bg.svg", 0, 0, World.CanvasWidth, World.CanvasHeight).RaycastTarget = false;
        var title = UiBuild.Text(hall, "textTitle", "心动直播", 0, 300, 600, 90, 60, Color4.Hex("#7A3E65"));
        title.Bold = true;
        UiBuild.Text(hall, "textHint", "大厅还在装修中，先去直播间看看吧～", 0, 200, 640, 60, 28, Color4.Hex("#A0708C"));
        var enter = UiBuild.Button(hall, "OnClickLiveRoom", "Assets/Ui/Common/btn_pill_pink.svg", 0, 0, 360, 120, standIn.OnClickLiveRoom, "进入直播间", 40);
        if (enter.Node.Find("text")?.GetComponent<Label>() is { } caption)
        {
            caption.Bold = true;
        }

        UiBuild.Button(hall, "OnClickOpenStory", "Assets/Ui/Common/btn_pill_violet.svg", 0, -150, 300, 96, standIn.OnClickOpenStory, "剧情试玩", 34);
        UiBuild.Button(hall, "OnClickOpenGallery", "Assets/Ui/Common/btn_pill_peach.svg", 0, -270, 300, 96, standIn.OnClickOpenGallery, "组件陈列室", 34);

        return canvas;
    }

    /// <summary>Shows the live room (made on first use), then hides the hall.</summary>
    public void OnClickLiveRoom()
    {
        Log.Info("OnClickLiveRoom");
        if (UILiveRoom != null)
        {
            UILiveRoom.Node.SetActive(true);
        }
        else if (canvasTransFrom != null)
        {
            UILiveRoom = UILiveRoom.Create(canvasTransFrom);
        }

        GameManager.Instance?.showUIPanel(false);
    }

    /// <summary>Plays the sample story chapter.</summary>
    public void OnClickOpenStory() => _ = World?.LoadSceneAsync(SceneNames.Story);

    /// <summary>Opens the widget gallery.</summary>
    public void OnClickOpenGallery() => _ = World?.LoadSceneAsync(SceneNames.Gallery);

    // Opening from the first frame step keeps the room's show step on the frame loop.
    protected override void Start()
    {
        if (openLiveRoomOnStart)
        {
            OnClickLiveRoom();
        }
    }
}
