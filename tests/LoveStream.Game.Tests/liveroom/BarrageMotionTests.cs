/*
 * Checks the timing of the live room's moving overlays (chat lines, count pop-ups and gift cards)
 * and the texts on the gift cards. Each motion test builds a manager on a bare screen, hands it an
 * inactive template to copy, and moves the harness clock to sample position and alpha. The live
 * room record is a static instance, so it is recreated on an empty store before a test and dropped
 * afterwards.
 */
using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

public sealed class BarrageMotionTests : GameTestWorld
{
    private readonly Node screen;

    public BarrageMotionTests()
    {
        // The order matters: drop any record left by an earlier test, set the store, and only then
        // touch Instance and load it. Otherwise the data could come from another test's record or
        // store.
        LiveRoomDataManager.DestoryInstance();
        LiveRoomDataManager.Store = new FakeKeyValueStore();
        LiveRoomDataManager.Instance.InitData();
        screen = AddScreen();
        Harness.Step();
    }

    public override void Dispose()
    {
        LiveRoomDataManager.DestoryInstance();
        base.Dispose();
    }

    [Fact]
    public void A_chat_line_in_a_600_unit_area_rises_from_minus_460_to_140_in_20_seconds_fading_in_and_out()
    {
        var manager = ChatManager(600);
        manager.AddBarrage("<color=#FF98DE>戏美人：</color>这么性感的妹妹，这么点人看...");
        var line = Assert.Single(manager.barrages);
        // The climb covers 600 units in 20 seconds, 30 units a second, starting at -460. After 10
        // seconds that gives -460 + 300 = -160.
        Assert.Equal(-460, line.LocalPosition.Y, 0);
        Assert.InRange(line.Alpha, 0.2f, 0.25f);
        var plate = line.Find("Image")!;
        // The backing plate follows the text: its width is the label's preferred width plus 40.
        Assert.Equal(line.Find("text")!.GetComponent<Label>()!.PreferredWidth + 40, plate.Size.X, 3);

        // The first step runs at creation, so the line is a frame ahead of the clock.
        Harness.Wait(10);
        Assert.InRange(line.LocalPosition.Y, -160.1f, -159f);
        Assert.Equal(1f, line.Alpha);
        Harness.Wait(9.5);
        // At 19.5 seconds the line is halfway through its last, fading second, hence an alpha near
        // 0.5. The next wait passes 20 seconds, when it must be gone from both the scene and the
        // list.
        Assert.InRange(line.Alpha, 0.45f, 0.55f);
        Harness.Wait(0.6);
        Assert.True(line.IsDestroyed);
        Assert.Empty(manager.barrages);
    }

    [Fact]
    public void A_chat_area_of_no_height_destroys_each_line_at_once()
    {
        var manager = ChatManager(0);
        manager.AddBarrage("主播好漂亮呀！");
        // The line leaves the manager's list at once, but its node is only sure to have left the
        // container after the next step. Removing all from the empty list must then do no harm.
        Assert.Empty(manager.barrages);
        Harness.Step();
        Assert.Empty(manager.container!.Children);
        manager.RemoveAllBarrages();
    }

    [Fact]
    public void A_counter_shows_plus_the_count_and_drifts_to_50_50_in_five_thirds_of_a_second()
    {
        var manager = screen.AddComponent<AddCountItemManager>();
        manager.addItem = Template("addItem");
        var anchor = screen.AddChild("anchor");
        manager.ShowAddCount(0, anchor);
        var item = Assert.Single(manager.addCountItemList);
        Assert.Equal("+0", item.Find("text")!.GetComponent<Label>()!.Text);
        Harness.Wait(1);
        // 50 units in 5/3 of a second is 30 a second on both axes, so one second gives about 30.
        // The later wait brings the total to 1.7 seconds, just past the end at 1.67.
        Assert.InRange(item.LocalPosition.X, 30f, 30.6f);
        Assert.Equal(item.LocalPosition.X, item.LocalPosition.Y);
        Assert.InRange(item.Alpha, 0.6f, 0.7f);
        Harness.Wait(0.7);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Removing_every_gift_card_while_one_holds_and_one_fades_leaves_the_manager_ready_for_more()
    {
        var manager = screen.AddComponent<VerticalGiftBarrageManager>();
        manager.container = screen.AddChild("cards");
        manager.barrageMoldex = Template("card");
        manager.AddBarrage();
        Harness.Wait(2);
        manager.AddBarrage();
        // The first card is now 4.5 seconds old and partly faded, while the second, 2.5 seconds
        // old, is still fully opaque. Removal therefore meets two different phases at once.
        Harness.Wait(2.5);
        var cards = manager.barrages.ToArray();
        Assert.Equal(2, cards.Length);
        Assert.InRange(cards[0].Alpha, 0.01f, 0.99f);
        Assert.Equal(1f, cards[1].Alpha);

        manager.RemoveAllBarrages();
        Harness.Step();
        Assert.All(cards, c => Assert.True(c.IsDestroyed));
        Assert.Empty(manager.barrages);
        manager.AddBarrage();
        // A new card starts from the left edge of its slide, near -500, and rests at zero about a
        // second later. A leftover motion from the removed cards would disturb this.
        Assert.InRange(manager.barrages[0].LocalPosition.X, -500f, -490f);
        Harness.Wait(1.05);
        Assert.Equal(Vector3.Zero, manager.barrages[0].LocalPosition);
    }

    [Fact]
    public void Gift_card_rows_name_the_shown_streamers_audience_with_kinds_1_to_3_and_counts_1_to_99()
    {
        var record = LiveRoomDataManager.Instance;
        // The checks accept any allowed name, gift and count, so many cards are filled to make a
        // stray value likely to show up.
        for (var i = 0; i < 200; i++)
        {
            var item = NewCard();
            item.UpdateItem();
            foreach (var (name, gift, count) in new[] { (item.textSendPeopleName1!, item.textGiftName1!, item.textSendCount1!), (item.textSendPeopleName2!, item.textGiftName2!, item.textSendCount2!) })
            {
                Assert.Contains(name.Text, record.CharacterDatas[1002].Audience);
                Assert.Contains(gift.Text, new[] { "赠送了鲜花", "赠送了爱心", "赠送了火箭" });
                // Skips the character in front of the number before parsing.
                Assert.InRange(int.Parse(count.Text[1..], System.Globalization.CultureInfo.InvariantCulture), 1, 99);
            }
        }

        var only = "<color=#FF98DE>戏美人</color>";
        // Leaves a single name to choose from. Both rows must then show it, so filling a card may
        // not depend on finding two different names.
        record.CharacterDatas[1002].Audience.RemoveAll(a => a != record.CharacterDatas[1002].Audience[0]);
        record.CharacterDatas[1002].Audience[0] = only;
        var single = NewCard();
        single.UpdateItem();
        Assert.Equal(only, single.textSendPeopleName1!.Text);
        Assert.Equal(only, single.textSendPeopleName2!.Text);
    }

    /// <summary>
    /// Wires up by hand the six labels, three for each row, that UpdateItem writes to.
    /// </summary>
    private UIGiftBarrageItem NewCard()
    {
        var card = screen.AddChild("card");
        var item = card.AddComponent<UIGiftBarrageItem>();
        item.textSendPeopleName1 = card.AddChild("n1").AddComponent<Label>();
        item.textGiftName1 = card.AddChild("g1").AddComponent<Label>();
        item.textSendCount1 = card.AddChild("c1").AddComponent<Label>();
        item.textSendPeopleName2 = card.AddChild("n2").AddComponent<Label>();
        item.textGiftName2 = card.AddChild("g2").AddComponent<Label>();
        item.textSendCount2 = card.AddChild("c2").AddComponent<Label>();
        return item;
    }

    /// <summary>
    /// The height sets how far lines travel, so callers choose it: 600 for a normal climb, 0 for
    /// none. The template needs both an "Image" and a "text" child, as the plate is sized from the
    /// text.
    /// </summary>
    private VerticalBarrageManager ChatManager(float height)
    {
        var manager = screen.AddComponent<VerticalBarrageManager>();
        manager.container = UiBuild.Group(screen, "chat", 0, 0, 430, height);
        var line = Template("barrage");
        UiBuild.Group(line, "Image", 0, 0, 400, 40).AddComponent<Image>();
        manager.barrageMoldex = line;
        return manager;
    }

    // An inactive template with a text child named "text".
    private Node Template(string name)
    {
        var template = UiBuild.Group(screen, name, 0, 0, 400, 44);
        UiBuild.Text(template, "text", "", 0, 0, 400, 40, 22);
        template.SetActive(false);
        return template;
    }
}
