/*
 * Builds the hall's widgets in code and hands them to a UIPanel component. Create makes the root,
 * attaches the panel and runs the four Build steps, which store in the panel's fields the widgets
 * it updates later. Both skeletons arrive through load callbacks, so the panel must cope with
 * their absence until then. UIRank, UIStarkSide, UIShare and UIAlbum are not set here, and the
 * panel null-checks them before use.
 */
using System.Numerics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The hall's node tree.</summary>
public partial class UIPanel
{
    /// <summary>The cat's skeleton.</summary>
    public const string MaoSkeleton = "Assets/Backgrounds/Puppet/hall/mao/mao_SkeletonData.asset";

    /// <summary>The fish tank's skeleton.</summary>
    public const string YugangSkeleton = "Assets/Backgrounds/Puppet/hall/yugang/yugang_SkeletonData.asset";

    private const string Art = "Assets/Ui/Hall/";
    private static readonly Color4 Ink = Color4.Hex("#7A3E65");
    private static readonly Color4 HeartInk = Color4.Hex("#FF4F8B");

    /// <summary>Where the role selection goes.</summary>
    public Node RoleSpot { get; private set; } = null!;

    /// <summary>Builds the hall under <paramref name="canvas"/>, where the live room is made too.</summary>
    public static UIPanel Create(Node canvas)
    {
        var root = UiBuild.Group(canvas, nameof(UIPanel), 0, 0, World.CanvasWidth, World.CanvasHeight);
        var hall = root.AddComponent<UIPanel>();
        hall.canvasTransFrom = canvas;
        // Stored as a factory, not called here: OnClickLiveRoom builds the room under the canvas
        // on the first opening and reactivates it afterwards.
        hall.UILiveRoomTemplate = Game.UILiveRoom.Create;
        UiBuild.Image(root, "bg", "Assets/Backgrounds/NewHall/Hall/hall_bg.png", 0, 0, World.CanvasWidth, World.CanvasHeight).RaycastTarget = false;
        BuildInfo(root, hall);
        BuildTank(root, hall);
        BuildCat(root, hall);
        BuildEntries(root, hall);

        // The role selection sits over the rug, a little smaller than its own size.
        hall.RoleSpot = UiBuild.Group(root, "roleSpot", 0, -440, LevelCtrl.Width, LevelCtrl.Height);
        hall.RoleSpot.LocalScale = new Vector3(0.72f, 0.72f, 1);
        return hall;
    }

    /// <summary>
    /// Child positions are relative to their plate: the avatar at x -124 on a plate at -185 sits at
    /// -309 on the root.
    /// </summary>
    private static void BuildInfo(Node root, UIPanel hall)
    {
        var plate = UiBuild.Image(root, "infoPlate", Art + "info_plate.svg", -185, 585, 360, 120);
        plate.RaycastTarget = false;
        // Transparent while it has no sprite; Start turns it white only if the player has a
        // picture.
        hall.avatarImage = UiBuild.Image(plate.Node, "avatarImage", null, -124, 4, 84, 84, Color4.Clear);
        hall.avatarImage.RaycastTarget = false;
        hall.txtUserInfo = UiBuild.Text(plate.Node, "txtUserInfo", "", 46, 24, 210, 34, 26, Ink, HorizontalAlignment.Left);
        hall.txtUserInfo.Bold = true;
        UiBuild.Image(plate.Node, "heartIcon", "Assets/Ui/LiveRoom/icon_heart.svg", -46, -19, 38, 38).RaycastTarget = false;
        hall.kouHongNum = UiBuild.Text(plate.Node, "kouHongNum", "0", 50, -19, 150, 34, 28, HeartInk, HorizontalAlignment.Left);
        hall.kouHongNum.Bold = true;

        var clock = UiBuild.Image(root, "clockPlate", Art + "clock_plate.svg", 245, 590, 230, 76);
        clock.RaycastTarget = false;
        hall.txt_clock_time = UiBuild.Text(clock.Node, "txt_clock_time", "00:00:00", 22, 2, 160, 50, 34, Ink);
        hall.txt_clock_time.Bold = true;
    }

    private static void BuildTank(Node root, UIPanel hall)
    {
        var tank = UiBuild.Group(root, "yugangSkel", -240, 282, 220, 190);
        hall.yugangSkel = tank.AddComponent<PuppetView>();
        UiBuild.Load<PuppetData>(YugangSkeleton, data =>
        {
            hall.yugangSkel.SetData(data);
            // The data and the choice of loop can come in either order. If playYugangAni ran
            // first, it only recorded YugangAnimation and the loop starts here; otherwise the name
            // is still null and playYugangAni starts the loop itself.
            if (hall.YugangAnimation != null)
            {
                hall.yugangSkel.SetAnimation(0, hall.YugangAnimation, true);
            }
        });
    }

    private static void BuildCat(Node root, UIPanel hall)
    {
        // The position repeats maoOriPosX and maoPosY, so the cat stands correctly even when
        // initMaoPos finds no skeleton and does nothing. The puppet shares the button's node, so
        // the tap area walks with it; at scale 0.2 its 600 by 500 units cover 120 by 100.
        var cat = UiBuild.Button(root, "OnClickMao", null, -240, 120, 600, 500, hall.OnClickMao);
        cat.Node.LocalScale = new Vector3(hall.maoScale, hall.maoScale, 0);
        var view = cat.Node.AddComponent<PuppetView>();
        UiBuild.Load<PuppetData>(MaoSkeleton, data =>
        {
            view.SetData(data);
            // Assigned only once the data is set: MaoStep returns while maoSkel is null, so the
            // cat does not walk before it can be animated.
            hall.maoSkel = view;
        });
    }

    private static void BuildEntries(Node root, UIPanel hall)
    {
        var live = UiBuild.Button(root, "OnClickLiveRoom", Art + "liveroom_card.svg", 215, 300, 240, 280, hall.OnClickLiveRoom);
        hall.liveRoomAvatar = UiBuild.Image(live.Node, "liveRoomAvatar", null, 0, 28, 140, 140);
        hall.liveRoomAvatar.RaycastTarget = false;
        var caption = UiBuild.Text(live.Node, "caption", "直播间", 0, -86, 150, 40, 30, Color4.Hex("#8C3FC0"));
        caption.Bold = true;

        var rank = RoundEntry(root, "OnClickRank", Art + "btn_rank.svg", -255, "排行榜", hall.OnClickRank);
        hall.rankRole = UiBuild.Image(rank, "rankRole", null, 0, 70, 60, 60);
        hall.rankRole.RaycastTarget = false;
        // Hidden until InitRankAvatar has loaded the leader's sprite; an empty rank list leaves it
        // hidden.
        hall.rankRole.Node.SetActive(false);
        var album = RoundEntry(root, "OnClickAlbum", "Assets/Backgrounds/NewHall/icon_tmsk_home.png", -85, "相册", hall.OnClickAlbum);
        hall.albumBtn = album.GetComponent<Image>();
        var share = RoundEntry(root, "OnClickShare", Art + "btn_share.svg", 85, "分享", hall.OnClickShare);
        var dot = UiBuild.Image(share, "redNote", "Assets/Ui/LiveRoom/red_dot.svg", 40, 40, 28, 28);
        dot.RaycastTarget = false;
        hall.redNote = dot.Node;
        hall.btnRukou = RoundEntry(root, "OnClickRukouReward", Art + "btn_rukou.svg", 255, "侧边栏", hall.OnClickRukouReward);
    }

    /// <summary>
    /// Callers space the entries 170 apart, from x -255 to 255, which leaves 40 units between the
    /// 130-wide captions. The node is returned so a badge can be hung on the entry or the whole
    /// entry hidden.
    /// </summary>
    private static Node RoundEntry(Node root, string name, string art, float x, string caption, Action onClick)
    {
        var button = UiBuild.Button(root, name, art, x, -105, 120, 120, onClick);
        var plate = UiBuild.Image(button.Node, "captionPlate", Art + "caption_plate.svg", 0, -76, 130, 40);
        plate.RaycastTarget = false;
        UiBuild.Text(plate.Node, "caption", caption, 0, 0, 120, 36, 24, Ink).Bold = true;
        return button.Node;
    }
}
