/*
 * Fills a two-row card once, when Start runs: UpdateItem draws a name, kind and count for each row
 * from the world's random source, and FillRow writes them to whichever widgets are set.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>A gift-barrage card: two rows, each a viewer of the shown streamer sending a random gift.</summary>
public class UIGiftBarrageItem : Component
{
    public Label? textSendPeopleName1;
    public Image? ImgGift1;
    public Label? textGiftName1;
    public Label? textSendCount1;
    public Label? textSendPeopleName2;
    public Image? ImgGift2;
    public Label? textGiftName2;
    public Label? textSendCount2;
    public readonly string[] PropName = ["鲜花", "爱心", "火箭"];

    /// <summary>Fills both rows; the two rows are drawn independently and may repeat each other.</summary>
    public void UpdateItem()
    {
        var liveRoom = LiveRoomDataManager.Instance;
        // The list needs at least one name, since a drawn index is used on it without a check.
        var audience = liveRoom.CharacterDatas[liveRoom.curRoleId].Audience;
        var random = World!.Random;
        var nameIndex1 = random.Next(0, audience.Count);
        var nameIndex2 = random.Next(0, audience.Count);
        // The upper bound is exclusive, so kinds run from 1 to 3, matching the three entries of
        // PropName, and counts from 1 to 99.
        var kind1 = random.Next(1, 4);
        var count1 = random.Next(1, 100);
        var kind2 = random.Next(1, 4);
        var count2 = random.Next(1, 100);
        FillRow(textSendPeopleName1, textGiftName1, textSendCount1, ImgGift1, audience[nameIndex1], kind1, count1);
        FillRow(textSendPeopleName2, textGiftName2, textSendCount2, ImgGift2, audience[nameIndex2], kind2, count2);
    }

    protected override void Start() => UpdateItem();

    private void FillRow(Label? sender, Label? gift, Label? count, Image? icon, string name, int kind, int number)
    {
        if (sender != null)
        {
            sender.Text = name;
        }

        if (gift != null)
        {
            // Kinds start at 1 and the array at 0: kind 3 reads PropName[2], "火箭", while the
            // picture below takes the kind unchanged, gift3.png.
            gift.Text = "赠送了" + PropName[kind - 1];
        }

        if (count != null)
        {
            count.Text = "x" + number;
        }

        if (icon != null)
        {
            UiBuild.LoadSprite(icon, "Assets/Backgrounds/NewHall/LiveRoom/common/" + "gift" + kind + ".png");
        }
    }
}
