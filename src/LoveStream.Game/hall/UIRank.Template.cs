/*
 * Builds the ranking board's nodes and fills the fields that the other half of UIRank works with.
 * Create hides the root, attaches the component, then adds the heart row, the nine slots and the
 * close button, wiring each button to a method of that component. Slot i of the tree stands for
 * entry i of the server's list, and the same index goes back with a vote tap. The head-picture
 * rows come last; DataStart turns them into a lookup by code, and initView uses that lookup to
 * draw the slots.
 */
using System.Globalization;
using System.Numerics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The ranking board's node tree: nine slots, the hearts row and the super-support button.</summary>
public partial class UIRank
{
    private const string Art = "Assets/Ui/Rank/";
    /// <summary>
    /// Slot i is placed at y = 359 - 108 * i, so the nine slots run from 359 down to -505 (i = 8).
    /// Each is 100 high, which leaves 8 units between neighbours.
    /// </summary>
    private const float FirstSlotY = 359;
    private const float SlotStep = 108;
    private static readonly Color4 Ink = Color4.Hex("#7A3E65");

    /// <summary>Builds the board (hidden) under <paramref name="parent"/>.</summary>
    public static UIRank Create(Node parent)
    {
        var root = UiBuild.Group(parent, nameof(UIRank), 0, 0, World.CanvasWidth, World.CanvasHeight);
        // The board is hidden until its fields are filled: OnEnable redraws from rankItemArr, and
        // Awake reads headAvatarDatas.
        root.SetActive(false);
        var rank = root.AddComponent<UIRank>();
        // Covers the whole canvas and takes taps, so a tap beside the board does not reach what
        // lies behind it.
        UiBuild.Fill(root, "dimmer", 0, 0, World.CanvasWidth, World.CanvasHeight, new Color4(0.24f, 0.1f, 0.2f, 0.55f), takesTaps: true);
        UiBuild.Image(root, "board", Art + "board.svg", 0, -20, 710, 1250).RaycastTarget = false;
        UiBuild.Text(root, "title", "人气排行榜", 0, 543, 340, 60, 40, Color4.White).Bold = true;
        // Toasts keep off the title ribbon (drawn in the board's art), the top row and the shown slots.
        UiBuild.Group(root, "titleRibbon", 0, 543, 420, 90).AddComponent<ToastAvoid>();
        BuildTopRow(root, rank);
        BuildSlots(root, rank);
        UiBuild.Button(root, "onClose", "Assets/Ui/LiveRoom/btn_x.svg", 318, 588, 72, 72, rank.onClose);
        rank.headAvatarDatas = HeadRows();
        // initView falls back to this row when a code has no entry in the table. Its two sprites
        // are set by callbacks, so a redraw that runs before them passes null pictures to the
        // slot.
        rank.unknownAvatar = new headAvatarStruct { key = "", nameText = "" };
        UiBuild.LoadSprite(RankAssets.UnknownHead, s => rank.unknownAvatar.sprite = s);
        UiBuild.LoadSprite(Art + "name_unknown.svg", s => rank.unknownAvatar.name = s);
        return rank;
    }

    private static void BuildTopRow(Node root, UIRank rank)
    {
        var plate = UiBuild.Image(root, "heartPlate", Art + "heart_plate.svg", -190, 465, 260, 64);
        plate.RaycastTarget = false;
        plate.Node.AddComponent<ToastAvoid>();
        UiBuild.Image(plate.Node, "heartIcon", "Assets/Ui/LiveRoom/icon_heart.svg", -96, 0, 40, 40).RaycastTarget = false;
        rank.kouHongNum = UiBuild.Text(plate.Node, "kouHongNum", "0", -6, 0, 140, 40, 30, Color4.Hex("#FF4F8B"), HorizontalAlignment.Left);
        rank.kouHongNum.Bold = true;
        UiBuild.Button(plate.Node, "OnAddKouhong", Art + "btn_add.svg", 98, 0, 64, 64, rank.OnAddKouhong);

        // The glow shares the button's position and is larger, 320 by 140 against 230 by 76, so it
        // must not catch taps. updateSuperBtnState shows it only at status 2.
        var glow = UiBuild.Image(root, "superBtnEffect", Art + "super_glow.svg", 180, 465, 320, 140);
        glow.RaycastTarget = false;
        glow.Node.AddComponent<FadeAndScaleUILoop>();
        rank.superBtnEffect = glow.Node;
        rank.superBtn = UiBuild.Button(root, "onClickSuperBtn", Art + "btn_super.svg", 180, 465, 230, 76, rank.onClickSuperBtn);
        rank.superBtn.Node.AddComponent<ToastAvoid>();
        rank.text_ciyy = UiBuild.Text(rank.superBtn.Node, "text_ciyy", "双倍赠送", 22, 2, 150, 44, 28, Color4.White);
        rank.text_ciyy.Bold = true;
    }

    private static void BuildSlots(Node root, UIRank rank)
    {
        var list = UiBuild.Group(root, "listView", 0, 0, 640, 1000);
        rank.listView = list;
        // Keep this size equal to rankItemCount. initView hides at most that many slots but fills
        // as many as the array holds, so a tenth slot would go on showing an old entry after the
        // list got shorter.
        var slots = new Node[9];
        var bursts = new ParticleBurst?[9];
        for (var i = 0; i < slots.Length; i++)
        {
            (slots[i], bursts[i]) = BuildSlot(list, rank, i);
        }

        rank.rankItemArr = slots;
        rank.particle = bursts;
    }

    private static (Node Slot, ParticleBurst Burst) BuildSlot(Node list, UIRank rank, int i)
    {
        var n = i.ToString(CultureInfo.InvariantCulture);
        // Node names count from 0 but the art counts from 1: i = 0 uses slot_1, i = 2 uses slot_3,
        // and slots from i = 3 on share slot_n.
        var frame = i < 3 ? "slot_" + (i + 1).ToString(CultureInfo.InvariantCulture) : "slot_n";
        var slot = UiBuild.Image(list, "RankItem" + n, Art + frame + ".svg", 0, FirstSlotY - (SlotStep * i), 640, 100);
        slot.RaycastTarget = false;
        slot.Node.AddComponent<ToastAvoid>();
        var item = slot.Node.AddComponent<RankItem>();
        if (i < 3)
        {
            UiBuild.Image(slot.Node, "medal", Art + "medal_" + (i + 1).ToString(CultureInfo.InvariantCulture) + ".svg", -272, 2, 60, 64).RaycastTarget = false;
        }
        else
        {
            UiBuild.Text(slot.Node, "rankNum", (i + 1).ToString(CultureInfo.InvariantCulture), -272, 0, 60, 50, 34, Color4.Hex("#C08AA8")).Bold = true;
        }

        var head = UiBuild.Group(slot.Node, "headHolder", -192, 0, 120, 120);
        // Scales the 120-unit picture to 86.4, so that it fits inside the 100-high slot.
        head.LocalScale = new Vector3(0.72f, 0.72f, 1);
        // Starts without a picture; initView passes the entry's sprite to RankItem on each redraw.
        item.headAvatar = UiBuild.Image(head, "headAvatar", null, 0, 0, 120, 120);
        item.headAvatar.RaycastTarget = false;
        item.npcname = UiBuild.Image(slot.Node, "npcname", null, -30, 18, 170, 48);
        item.npcname.RaycastTarget = false;
        item.npcnameText = UiBuild.Text(item.npcname.Node, "npcnameText", "", -6, 0, 150, 40, 26, Color4.White);
        item.npcnameText.Bold = true;
        UiBuild.Image(slot.Node, "likeIcon", "Assets/Ui/LiveRoom/icon_heart.svg", -98, -24, 28, 28).RaycastTarget = false;
        item.likeCount = UiBuild.Text(slot.Node, "likeCount", "0", 0, -24, 170, 34, 26, Ink, HorizontalAlignment.Left);
        item.likeCount.Node.LocalPosition = new Vector3(-2, -24, 0);
        var slotIndex = i;
        // The handler captures this call's own index, so each button votes for its own slot.
        // Moving the caption relies on the captioned button having a child named "text".
        UiBuild.Button(slot.Node, "OnClickScalar" + n, Art + "btn_vote.svg", 225, 0, 150, 66, () => rank.OnClickScalar(slotIndex), "应援", 26)
            .Node.Find("text")!.LocalPosition = new Vector3(16, 0, 0);
        // Sits at the vote button's position, so the hearts burst from where the player taps.
        var burst = UiBuild.Group(slot.Node, "particle", 225, 0, 10, 10).AddComponent<ParticleBurst>();
        burst.Count = 18;
        burst.ParticleSize = 30;
        burst.Speed = new Vector2(160, 340);
        burst.Gravity = 420;
        UiBuild.LoadSprite(burst, Art + "particle_heart.svg");
        return (slot.Node, burst);
    }

    private static headAvatarStruct[] HeadRows()
    {
        var rows = new headAvatarStruct[RankAssets.Characters.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            var (code, name) = RankAssets.Characters[i];
            // The row is a class instance, so a sprite that arrives later still reaches the object
            // held by the array and the lookup. It is declared inside the loop, which gives each
            // pair of callbacks its own row.
            var row = new headAvatarStruct { key = code, nameText = name };
            UiBuild.LoadSprite(RankAssets.HeadAvatar(code), s => row.sprite = s);
            UiBuild.LoadSprite(RankAssets.NamePlate(code), s => row.name = s);
            rows[i] = row;
        }

        return rows;
    }
}
