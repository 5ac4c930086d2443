using System.Numerics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The chat and gift-card areas, and the templates of a chat line, a gift card, a "+n" counter and a gift animation.
public partial class UILiveRoom
{
    private static void BuildBarrages(Node root, UILiveRoom room)
    {
        // Lines travel the container's height shifted 160 down: here from y -515 to -255 on the canvas,
        // below the streamer's face.
        var chat = UiBuild.Group(root, "barrageContainer", -150, -225, 430, 260);
        chat.BlocksPointer = false;
        room.barrageManager!.container = chat;
        var cards = UiBuild.Group(root, "giftBarrageContainer", -145, 60, 440, 150);
        cards.BlocksPointer = false;
        room.giftBarrageManager!.container = cards;
    }

    private static void BuildTemplates(Node root, UILiveRoom room)
    {
        var templates = UiBuild.Group(root, "templates", 0, 0, 0, 0);
        templates.SetActive(false);
        room.barrageManager!.barrageMoldex = ChatLine(templates);
        room.giftBarrageManager!.barrageMoldex = GiftCard(templates);
        room.addManager!.addItem = CounterItem(templates);
        room.giftItemMoldex = GiftItem(templates);
    }

    // The text starts at the line's left edge; AddBarrage sizes the plate to it.
    private static Node ChatLine(Node templates)
    {
        var line = UiBuild.Group(templates, "barrage", 0, 0, 430, 44);
        var plate = UiBuild.Group(line, "Image", 0, 0, 400, 40).AddComponent(new SlicedImage { Address = Ui + "chat_line.svg", RaycastTarget = false });
        UiBuild.LoadSprite(plate, plate.Address!);
        LiveRoomPanelBuild.Line(line, "text", "", 5, 0, 400, 22, Color4.White, HorizontalAlignment.Left);
        return line;
    }

    private static Node GiftCard(Node templates)
    {
        var card = SpriteImage.Create(templates, "giftBarrage", Ui + "gift_card.svg", 0, 0, 440, 150);
        var item = card.Node.AddComponent<UIGiftBarrageItem>();
        (item.textSendPeopleName1, item.textGiftName1, item.textSendCount1, item.ImgGift1) = CardRow(card.Node, 1, 39);
        (item.textSendPeopleName2, item.textGiftName2, item.textSendCount2, item.ImgGift2) = CardRow(card.Node, 2, -37);
        return card.Node;
    }

    // Rows are centred 39 units above and 37 below the card's middle; the icon circle is at x 380 of 440.
    private static (Label Name, Label Gift, Label Count, Image Icon) CardRow(Node card, int row, float y)
    {
        var name = LiveRoomPanelBuild.Line(card, "textSendPeopleName" + row, "", -95, y + 13, 230, 22, Color4.White, HorizontalAlignment.Left);
        name.Bold = true;
        var gift = LiveRoomPanelBuild.Line(card, "textGiftName" + row, "", -95, y - 14, 230, 20, Color4.Hex("#FFD6F0"), HorizontalAlignment.Left);
        var count = LiveRoomPanelBuild.Line(card, "textSendCount" + row, "", 78, y, 80, 30, Color4.Hex("#FFE27A"), HorizontalAlignment.Right);
        count.Bold = true;
        var icon = SpriteImage.Create(card, "ImgGift" + row, LiveRoomPanelBuild.RoomArt + "common/gift1.png", 160, y, 54, 54);
        return (name, gift, count, icon);
    }

    private static Node CounterItem(Node templates)
    {
        var item = UiBuild.Group(templates, "addItem", 0, 0, 120, 40);
        item.BlocksPointer = false;
        var text = LiveRoomPanelBuild.Line(item, "text", "", 0, 0, 120, 26, Color4.Hex("#FFE27A"));
        text.Bold = true;
        return item;
    }

    private static Node GiftItem(Node templates)
    {
        var node = UiBuild.Group(templates, "giftItem", 0, 0, 500, 500);
        node.BlocksPointer = false;
        node.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var item = node.AddComponent<UIGiftItem>();
        item.giftSkel = node.AddComponent<PuppetView>();
        return node;
    }
}
