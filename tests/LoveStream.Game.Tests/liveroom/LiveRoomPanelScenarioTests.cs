/*
 * Works the panels that open over the live room: gift choice, upgrades, auto-send time and the
 * coupon offer. A test sets grades in the store before opening, sets coupons afterwards, taps
 * through a panel and checks labels, toasts, game.Record and the store. Rewards come from a
 * simulated video: game.WatchAd() plays it and returns the balance held just before the reward,
 * which is needed because income keeps changing the balance while the room is open.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

public sealed class LiveRoomPanelScenarioTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 499 gifts are one short of the heart's 500. The refused tap must give the toast and leave
    /// kind 1 in use.
    /// </summary>
    [Fact]
    public void The_heart_is_locked_below_500_gifts_and_can_be_chosen_from_500()
    {
        game.Store.SetInt("allSendGiftCount", 499);
        game.Open();
        game.Harness.Tap("//OnClickGift");
        Assert.Equal("使用中", game.Harness.TextOf("//giftItem1//textUse"));
        Assert.Equal("解锁", game.Harness.TextOf("//giftItem2//textUse"));
        Assert.Equal("解锁", game.Harness.TextOf("//giftItem3//textUse"));
        Assert.Equal("60", game.Harness.TextOf("//giftItem2//textRedu"));
        Assert.Equal("6000", game.Harness.TextOf("//giftItem2//textAixin"));
        game.Harness.Tap("//OnClickUse2");
        Assert.Equal(["累计打赏次数达到500解锁"], game.Toasts());
        Assert.Equal(1, game.Record.curPropGrade);

        game.Harness.Tap("//UIGift/OnClose");
        // Set while the panel is closed: the panel works out its buttons when it opens, so the
        // heart is offered on the next opening.
        game.Record.allSendGiftCount = 500;
        game.Harness.Tap("//OnClickGift");
        Assert.Equal("使用", game.Harness.TextOf("//giftItem2//textUse"));
        game.Harness.Tap("//OnClickUse2");
        Assert.Equal(2, game.Record.curPropGrade);
        Assert.Equal(2, game.Store.GetInt("curPropGrade"));
        Assert.Equal("使用中", game.Harness.TextOf("//giftItem2//textUse"));
        // White marks the kind in use and grey the others, so both labels must have changed with
        // the choice.
        Assert.Equal(Color4.White, game.Harness.Find("//giftItem2//textUse").GetComponent<Label>()!.Color);
        Assert.Equal(new Color4(0.5f, 0.5f, 0.5f, 1f), game.Harness.Find("//giftItem1//textUse").GetComponent<Label>()!.Color);
        Assert.Equal("x6000", game.Harness.TextOf("//textSendCount"));
    }

    [Fact]
    public void Choosing_the_kind_in_use_says_so_and_dispatches_nothing()
    {
        game.Open();
        var refreshes = 0;
        // Registered before the panel opens, so a refresh sent by opening it would be counted too.
        GlobalEventSystem.Instance.Register(EventType.RefreshGift, _ => refreshes++);
        game.Harness.Tap("//OnClickGift");
        game.Harness.Tap("//OnClickUse1");
        Assert.Equal(["道具已使用"], game.Toasts());
        Assert.Equal(0, refreshes);
    }

    /// <summary>
    /// Both buttons share the rules and the first cost of 10700, shown as 1.07万. 10699 is refused
    /// and opens the coupon panel with coupons and grades unchanged; 10700 is paid down to 0.
    /// </summary>
    [Theory]
    [InlineData("OnClickIconUpGrade")]
    [InlineData("OnClickHeatUpGrade")]
    public void An_upgrade_with_exactly_its_cost_succeeds_and_one_coupon_less_opens_the_coupon_panel(string button)
    {
        game.Open();
        game.Harness.Tap("//OnClickImprove");
        Assert.Equal("1.07万", game.Harness.TextOf(button == "OnClickIconUpGrade" ? "//textImproveIcon" : "//textImproveHeat"));
        game.SetCoupons(10699);
        game.Harness.Tap("//" + button);
        Assert.True(game.Harness.IsVisible("//UIGetIcon"));
        Assert.Equal(10699, game.Record.curIconCount);
        Assert.Equal(1, game.Record.curAddIconCountGrade);
        Assert.Equal(1, game.Record.curAddHeatCountGrade);
        game.Harness.Tap("//UIGetIcon/OnClose");

        game.SetCoupons(10700);
        game.Harness.Tap("//" + button);
        Assert.Equal(0, game.Record.curIconCount);
        Assert.Equal(["等级提升"], game.Toasts());
        if (button == "OnClickIconUpGrade")
        {
            Assert.Equal(2, game.Store.GetInt("curAddIconCountGrade"));
            Assert.Equal("2", game.Harness.TextOf("//textAixinGrade"));
            // Grade 2 earns 1200 coupons where grade 1 earned 1000.
            Assert.Equal("1200", game.Harness.TextOf("//textAixinCount"));
        }
        else
        {
            Assert.Equal(2, game.Store.GetInt("curAddHeatCountGrade"));
            Assert.Equal("2", game.Harness.TextOf("//textReduGrade"));
            Assert.Equal("2", game.Harness.TextOf("//textReduCount"));
        }
    }

    /// <summary>
    /// 98 is the last grade. The 30000000 coupons rule out a refusal for lack of money, so the
    /// toast has to come from the grade limit.
    /// </summary>
    [Fact]
    public void At_grade_98_the_cost_reads_full_and_the_button_refuses()
    {
        game.Store.SetInt("curAddIconCountGrade", 98);
        game.Open();
        game.SetCoupons(30000000);
        game.Harness.Tap("//OnClickImprove");
        Assert.Equal("已满级", game.Harness.TextOf("//textImproveIcon"));
        game.Harness.Tap("//OnClickIconUpGrade");
        Assert.Equal(["等级已达到最大值"], game.Toasts());
        Assert.Equal(98, game.Record.curAddIconCountGrade);
        Assert.Equal(30000000, game.Record.curIconCount);
    }

    /// <summary>
    /// The same label is read before and after, with the upgrade panel open underneath all along.
    /// The reward of 41000 exceeds the cost of 10700, so the colour has to follow the new balance
    /// without reopening the panel.
    /// </summary>
    [Fact]
    public void The_upgrade_costs_turn_red_while_short_and_white_after_a_coupon_reward()
    {
        game.Open();
        game.SetCoupons(0);
        game.Harness.Tap("//OnClickImprove");
        var cost = game.Harness.Find("//textImproveIcon").GetComponent<Label>()!;
        Assert.Equal(new Color4(1f, 0f, 0f, 1f), cost.Color);
        game.Harness.Tap("//OnClickIconUpGrade");
        game.Harness.Tap("//UIGetIcon/OnClickGet");
        game.WatchAd();
        Assert.Equal(Color4.White, cost.Color);
    }

    [Fact]
    public void Each_watched_auto_send_video_adds_300_seconds_and_the_panel_follows_the_countdown()
    {
        game.Open();
        game.Harness.Tap("//OnClickAutoSend");
        // The time label refreshes once a second, so a little more than one second guarantees a
        // refresh.
        game.Harness.Wait(1.1);
        Assert.Equal("剩余时间：00:00", game.Harness.TextOf("//UIAutoSend/plate/textTime"));
        game.Harness.Tap("//OnClickOpen");
        game.WatchAd();
        Assert.Contains("自动赠送时间增加300秒", game.Toasts());
        Assert.False(game.Harness.IsVisible("//UIAutoSend"));
        Assert.Equal(300, game.Store.GetInt("autoSendLeftTime"));

        game.Harness.Tap("//OnClickAutoSend");
        game.Harness.Tap("//OnClickOpen");
        game.WatchAd();
        // The second 300 seconds are added to what is left of the first, which has been counting
        // down meanwhile; hence a range just below 600.
        Assert.InRange(game.Record.autoSendLeftTime, 590, 600);
        game.Harness.Tap("//OnClickAutoSend");
        game.Harness.Wait(1.1);

        // The panel refreshes once a second, out of step with the room's countdown.
        var left = game.Record.autoSendLeftTime;
        // The label may be one refresh behind the record, so the current second and the one before
        // it are both accepted.
        Assert.Contains(game.Harness.TextOf("//UIAutoSend/plate/textTime"), new[] { left, left + 1 }.Select(s => "剩余时间：" + ToolsManager.SecondsToMmSs(s)));
        Assert.Equal("animation_02", game.Indicator.AnimationName);
    }

    /// <summary>
    /// In the second row icon grade 3 and heat grade 15 differ, and the offer follows the 15. The
    /// amount is shown in units of 10000: 41000 as 4.1万 and 99400 as 9.94万.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "x4.1万", 41000)]
    [InlineData(3, 15, "x9.94万", 99400)]
    public void The_coupon_panel_offers_the_amount_of_the_higher_grade_and_pays_it_once(int iconGrade, int heatGrade, string shown, int paid)
    {
        game.Store.SetInt("curAddIconCountGrade", iconGrade);
        game.Store.SetInt("curAddHeatCountGrade", heatGrade);
        game.Open();
        game.Harness.Tap("//OnOpenGetIcon");
        Assert.Equal(shown, game.Harness.TextOf("//UIGetIcon//textNum"));
        // shown[1..] drops the leading x, since the sentence and the toast carry the bare amount.
        Assert.Equal("看一次广告可以获得" + shown[1..] + "张心动券哦！", game.Harness.TextOf("//UIGetIcon//textMes"));
        game.Harness.Tap("//UIGetIcon/OnClickGet");
        var before = game.WatchAd();

        Assert.Equal(before + paid, game.Record.curIconCount);
        Assert.Equal(before + paid, game.Store.GetInt("curIconCount"));
        Assert.Contains("获得心动券", game.Toasts());
        Assert.Contains(shown[1..] + "张", game.Toasts());
        // includeInactive also finds hidden nodes, so null proves that the panel was removed and
        // not just hidden.
        Assert.Null(game.Harness.World.FindNode("//UIGetIcon", includeInactive: true));
    }

    /// <summary>
    /// Each panel must answer only to the video started from it. If both listened to one reward,
    /// the first video would pay 82000 or remove both panels.
    /// </summary>
    [Fact]
    public void Two_coupon_panels_opened_together_each_pay_once()
    {
        game.Open();
        game.Harness.Tap("//OnOpenGetIcon");
        // The event opens a second panel directly, while the first covers the room.
        GlobalEventSystem.Instance.Dispatch(EventType.OpenGetIcon, new OpenGetIcon());
        var panels = game.Room.Node.Children.Where(c => c.Name == "UIGetIcon").ToArray();
        Assert.Equal(2, panels.Length);

        // The newer panel is on top.
        AutomationRunner.TapNode(game.Harness.World, panels[1].FindDeep("OnClickGet")!, "the top panel's OnClickGet");
        game.Harness.Step();
        var before = game.WatchAd();
        Assert.Equal(before + 41000, game.Record.curIconCount);
        Assert.True(panels[1].IsDestroyed);
        Assert.False(panels[0].IsDestroyed);

        game.Harness.Tap("//UIGetIcon/OnClickGet");
        before = game.WatchAd();
        Assert.Equal(before + 41000, game.Record.curIconCount);
        Assert.True(panels[0].IsDestroyed);
    }

    [Fact]
    public void A_failed_video_load_shows_the_ad_toast_and_leaves_the_panel_as_it_was()
    {
        game.Open();
        // Set before the video is requested, so the request itself fails. The panel has to stay
        // open for another try.
        game.Harness.World.GetService<LoveStream.Engine.Ads.SimulatedAdNetwork>().Offline = true;
        game.Harness.Tap("//OnOpenGetIcon");
        game.Harness.Tap("//UIGetIcon/OnClickGet");
        game.Harness.Wait(1);
        Assert.Contains("广告正在拼命加载中，请稍后重试。", game.Toasts());
        Assert.True(game.Harness.IsVisible("//UIGetIcon"));
    }
}
