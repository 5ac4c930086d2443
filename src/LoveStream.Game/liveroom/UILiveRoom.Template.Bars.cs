/*
 * Builds the bars under the room's root node and stores in the room's fields the widgets that
 * later refreshes write to. Create calls the three bar builders while the root is still hidden, so
 * the fields are filled before the show step runs; BuildTopBar goes on to build the dan bar. Texts
 * and pictures set here are starting values, which UpdateView and the methods it calls replace
 * from the record. Positions are offsets from the parent's centre, so moving a plate or button
 * carries its captions, icons and anchors along.
 */
using System.Numerics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The room's bars: name, counters, heat and dan at the top; the panel buttons and the gift button below.
public partial class UILiveRoom
{
    private const string AutoSendSkeleton = "Assets/Backgrounds/Puppet/liveRoom/autosend/autosend_SkeletonData.asset";
    private static readonly Color4 CounterColour = Color4.Hex("#FFE27A");

    private static void BuildTopBar(Node root, UILiveRoom room)
    {
        UiBuild.Image(root, "topBar", Ui + "top_bar.svg", 0, 592, 750, 150).RaycastTarget = false;
        var plate = UiBuild.Image(root, "namePlate", Ui + "name_plate.svg", -205, 612, 320, 88);
        plate.RaycastTarget = false;
        // Starts with no picture and a transparent tint; UpdateRoleInfo requests the shown
        // streamer's avatar for it.
        room.imgAvatar = UiBuild.Image(plate.Node, "imgAvatar", null, -116, 0, 68, 68, Color4.Clear);
        room.imgAvatar.RaycastTarget = false;
        room.textRoleName = LiveRoomPanelBuild.Line(plate.Node, "textRoleName", "", 44, 12, 200, 30, Color4.White, HorizontalAlignment.Left);
        room.textRoleName.Bold = true;
        LiveRoomPanelBuild.Line(plate.Node, "textLive", "直播中", 44, -20, 200, 20, Color4.Hex("#FF9ED6"), HorizontalAlignment.Left);
        UiBuild.Button(root, "OnClose", Ui + "btn_back.svg", 318, 612, 84, 84, room.OnClose);

        // Counters rise up and right from the plates' top-right corners: the coupon ones over the empty
        // right half of the name plate, the gift ones over the top bar, never across a value.
        room.texIconNum = Counter(root, "coupons", -240, 528, "icon_coupon.svg", "texIconNum", new Vector2(80, 32), out room.addIconPanel);
        UiBuild.Button(root, "OnOpenGetIcon", Ui + "btn_coupon.svg", -98, 528, 58, 58, room.OnOpenGetIcon);
        room.textAllRewardsNum = Counter(root, "gifts", 50, 528, "icon_gift.svg", "textAllRewardsNum", new Vector2(80, 26), out room.addAllsendPanel);
        BuildDanBar(root, room);
    }

    // A counter plate with its icon, its value, and the anchor its "+n" counters rise from.
    private static Label Counter(Node root, string name, float x, float y, string icon, string valueName, Vector2 anchorAt, out Node? anchor)
    {
        // The plate's corner lies at (100, 25) from its centre, so the anchor passed in sits just
        // inside the right edge and slightly above the top. For the coupons, (80, 32) on a plate
        // at (-240, 528) puts it at (-160, 560) on the root.
        var plate = UiBuild.Image(root, name, Ui + "stat_plate.svg", x, y, 200, 50);
        plate.RaycastTarget = false;
        UiBuild.Image(plate.Node, "icon", Ui + icon, -75, 0, 38, 38).RaycastTarget = false;
        var value = LiveRoomPanelBuild.Line(plate.Node, valueName, "0", 16, 0, 140, 26, Color4.White, HorizontalAlignment.Left);
        value.Bold = true;
        anchor = UiBuild.Group(plate.Node, name + "AddPanel", anchorAt.X, anchorAt.Y, 0, 0);
        anchor.BlocksPointer = false;
        return value;
    }

    /// <summary>
    /// Slot 1, the largest, is the current dan, with the previous one in slot 0 and the next in
    /// slot 2; UpdateDanUIShow fills them or hides the outer ones at either end of the list.
    /// </summary>
    private static void BuildDanBar(Node root, UILiveRoom room)
    {
        var bar = UiBuild.Group(root, "danBar", 0, 448, 750, 110);
        (room.imgDan0, room.textDan0) = DanSlot(bar, 0, -300, 62);
        (room.imgDan1, room.textDan1) = DanSlot(bar, 1, -215, 84);
        (room.imgDan2, room.textDan2) = DanSlot(bar, 2, 312, 62);
        // Spans x -160 to 260, which fits between the current badge's right edge at -173 and the
        // next badge's left edge at 281. Widening it or enlarging a badge uses up that gap.
        var frame = UiBuild.Image(bar, "heatSlider", Ui + "heat_bar_frame.svg", 50, 8, 420, 40);

        // A display only: it takes no drags.
        frame.RaycastTarget = false;
        var fill = UiBuild.Image(frame.Node, "fill", Ui + "heat_bar_fill.svg", 0, 0, 400, 22);
        fill.RaycastTarget = false;
        room.heatSlider = frame.Node.AddComponent<Slider>();
        room.heatSlider.Fill = fill;
        // The caption is right-aligned and ends at x 22, the value is left-aligned and starts at
        // 33, so the gap between them stays the same however long the number gets.
        LiveRoomPanelBuild.Line(frame.Node, "textHeatCaption", "热度", -18, 0, 80, 20, Color4.Hex("#FFD6F0"), HorizontalAlignment.Right);
        room.textHeat = LiveRoomPanelBuild.Line(frame.Node, "textHeat", "0", 108, 0, 150, 22, Color4.White, HorizontalAlignment.Left);
        room.textHeat.Bold = true;
        // Above the bar's right end, clear of the heat value, rising past the gifts plate's right edge.
        room.addHeatPanel = UiBuild.Group(bar, "addHeatPanel", 175, 44, 0, 0);
        room.addHeatPanel.BlocksPointer = false;
    }

    // Each slot's name sits under its badge, so hiding the slot hides both.
    private static (Image Badge, Label Name) DanSlot(Node bar, int slot, float x, float size)
    {
        // Slots 0 and 1 start with badge 0 and slot 2 with badge 1, matching the first dan.
        // shownBadges starts at -1, so the first ShowDanSlot with a real index loads the badge
        // again anyway.
        var badge = UiBuild.Image(bar, "imgDan" + slot, DanBadgeArt + Math.Max(0, slot - 1) + ".svg", x, 14, size, size);
        badge.RaycastTarget = false;
        // Placed 8 units below the badge's lower edge whatever its size: y is -39 for a 62 badge
        // and -50 for the 84 one.
        var name = LiveRoomPanelBuild.Line(badge.Node, "textDan" + slot, "", 0, -(size / 2) - 8, 110, slot == 1 ? 22 : 18, Color4.White);
        name.Bold = slot == 1;
        return (badge, name);
    }

    private static void BuildSideButtons(Node root, UILiveRoom room)
    {
        // Until a streamer is offered (and for good once every one is followed) the button shows the
        // waiting badge, never a bare caption.
        var unlock = UiBuild.Button(root, "OnClickSeekingAttention", Ui + "btn_newrole_waiting.svg", 305, 300, 120, 120, room.OnClickSeekingAttention);
        // Keeps the button's own image, so UpdateUnlockNew can change the picture without touching
        // the click handler.
        room.img_btnUnlock = unlock.Node.GetComponent<Image>();
        LiveRoomPanelBuild.Line(unlock.Node, "caption", "新主播", 0, -72, 120, 20, Color4.White).Bold = true;
        var dot = UiBuild.Image(unlock.Node, "redNote", Ui + "red_dot.svg", 46, 46, 28, 28);
        dot.RaycastTarget = false;
        room.redNote = dot.Node;
        room.redNote.SetActive(false);
        SideButton(root, "OnClickMyFollowed", "btn_myfollow.svg", 305, 160, "我的关注", room.OnClickMyFollowed);
    }

    /// <summary>
    /// The caption is a child of the button, centred 12 units below its lower edge (60 against a
    /// half height of 48).
    /// </summary>
    private static void SideButton(Node root, string name, string art, float x, float y, string caption, Action onClick)
    {
        var button = UiBuild.Button(root, name, Ui + art, x, y, 96, 96, onClick);
        LiveRoomPanelBuild.Line(button.Node, "caption", caption, 0, -60, 120, 20, Color4.White).Bold = true;
    }

    private static void BuildBottomBar(Node root, UILiveRoom room)
    {
        SideButton(root, "OnClickImprove", "btn_upgrade.svg", -300, -588, "升级", room.OnClickImprove);
        // Has no picture of its own; the puppet below serves as its face.
        var autoSend = UiBuild.Button(root, "OnClickAutoSend", null, -170, -588, 104, 104, room.OnClickAutoSend);
        var indicator = UiBuild.Group(autoSend.Node, "autoSendPuppet", 0, 0, 200, 200);
        // Shrinks the 200-unit group to 104, the button's size.
        indicator.LocalScale = new Vector3(0.52f, 0.52f, 1);
        room.autoSendPuppet = indicator.AddComponent<PuppetView>();
        // The skeleton may arrive after UpdateView has already called PlayAutoSendAni, so the
        // animation is requested again here, after SetData has given the view its data.
        UiBuild.Load<PuppetData>(AutoSendSkeleton, data =>
        {
            room.autoSendPuppet.SetData(data);
            room.PlayAutoSendAni();
        });
        LiveRoomPanelBuild.Line(autoSend.Node, "caption", "自动赠送", 0, -62, 120, 20, Color4.White).Bold = true;
        room.textLeftTime = LiveRoomPanelBuild.Line(autoSend.Node, "textLeftTime", "", 0, 64, 110, 22, CounterColour);
        room.textLeftTime.Bold = true;
        SideButton(root, "OnClickGift", "btn_gift.svg", -40, -588, "礼物", room.OnClickGift);

        var send = UiBuild.Button(root, "SendGift", Ui + "btn_primary_normal.svg", 228, -586, 250, 120, () => room.SendGift(false));
        // Gift 1's picture and caption are only the starting ones; UpdateSendGift loads those of
        // curPropGrade, so grade 3 shows gift3.png and giftText3.png.
        room.imgGift = UiBuild.Image(send.Node, "imgGift", LiveRoomPanelBuild.RoomArt + "common/gift1.png", -70, 14, 96, 96);
        room.imgGift.RaycastTarget = false;
        room.imgText = UiBuild.Image(send.Node, "imgText", LiveRoomPanelBuild.RoomArt + "main/giftText1.png", -70, -42, 120, 37);
        room.imgText.RaycastTarget = false;
        LiveRoomPanelBuild.Line(send.Node, "caption", "送礼物", 45, 16, 130, 32, Color4.White).Bold = true;
        // Empty until UpdateSendGift writes the price, for example "x10" for an expandCount of 10.
        room.textSendCount = LiveRoomPanelBuild.Line(send.Node, "textSendCount", "", 45, -22, 130, 24, CounterColour);
    }
}
