/*
 * Plays the live room's gift economy from end to end: coupons pay for gifts, gifts add heat and
 * count, heat raises the dan, and the gift count unlocks a new streamer. A test that needs saved
 * progress writes it to game.Store before the room opens, then taps nodes by path and compares the
 * shown text, the live game.Record and the stored keys. Heat and dan are stored under keys that
 * start with the streamer's id, such as 1002curHeat, while coupons and the gift count have one key
 * each for the whole game.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

public sealed class LiveRoomEconomyScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so stored values and coupons
    /// from one case do not reach the next.
    /// </summary>
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A flower costs 1000 coupons, so 999 is one below the price: that tap must open the coupon
    /// panel and leave the gift count and the coupons as they were.
    /// </summary>
    [Fact]
    public void A_flower_needs_its_full_price_999_coupons_open_the_coupon_panel_and_1000_send_it()
    {
        game.Open();
        game.SetCoupons(999);
        game.TapAfterCooldown("//SendGift");
        Assert.True(game.Harness.IsVisible("//UIGetIcon"));
        Assert.Equal(0, game.Record.allSendGiftCount);
        Assert.Equal(999, game.Record.curIconCount);

        game.Harness.Tap("//UIGetIcon/OnClose");
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UIGetIcon"));
        game.SetCoupons(1000);
        game.TapAfterCooldown("//SendGift");
        Assert.Equal(0, game.Record.curIconCount);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, game.Store.GetInt("curIconCount", -1));
        Assert.Equal(1, game.Store.GetInt("allSendGiftCount"));
        Assert.Equal("1", game.Harness.TextOf("//textAllRewardsNum"));
        // A flower gives 10 heat and heat grade 1 adds 1, hence 11.
        Assert.Equal("11", game.Harness.TextOf("//textHeat"));
        Assert.Equal(11, game.Store.GetInt("1002curHeat"));
    }

    /// <summary>
    /// The expected heat is the kind's own heat plus the gain of the grade: 10 + 1, 10 + 98, 60 + 1
    /// and 130 + 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 11)]
    [InlineData(1, 98, 108)]
    [InlineData(2, 1, 61)]
    [InlineData(3, 1, 131)]
    public void Each_gift_adds_its_kinds_heat_plus_the_heat_gain_grade(int kind, int heatGrade, int expected)
    {
        game.Store.SetInt("curPropGrade", kind);
        game.Store.SetInt("curAddHeatCountGrade", heatGrade);
        game.Open();
        Assert.Equal("x" + game.Record.UPropDatas[kind].expandCount, game.Harness.TextOf("//textSendCount"));
        // 20000 has to cover the dearest kind, or the tap would open the coupon panel instead of
        // sending.
        game.SetCoupons(20000);
        game.TapAfterCooldown("//SendGift");
        Assert.Equal(expected.ToString(), game.Harness.TextOf("//textHeat"));
        Assert.Equal(20000 - game.Record.UPropDatas[kind].expandCount, game.Record.curIconCount);
    }

    /// <summary>
    /// Dan 1 starts at 330 heat, so the stored 320 plus a flower's 11 gives 331 and passes it by
    /// one.
    /// </summary>
    [Fact]
    public void Heat_passing_the_next_threshold_raises_the_dan_with_a_toast_the_new_line_and_the_bar_measured_from_it()
    {
        game.Store.SetInt("1002curHeat", 320);
        game.Open();
        Assert.Equal("未上榜", game.Harness.TextOf("//textDan1"));
        Assert.False(game.Harness.IsVisible("//imgDan0"));
        game.SetCoupons(1000);
        game.TapAfterCooldown("//SendGift");

        Assert.Contains("您距离榜一又更近一步啦", game.Toasts());
        // Contains would also accept a repeated toast; this line demands exactly one.
        Assert.Single(game.Toasts(), t => t == "您距离榜一又更近一步啦");
        Assert.Equal(1, game.Record.curDan);
        Assert.Equal(1, game.Store.GetInt("1002curDan"));
        Assert.Equal("331", game.Harness.TextOf("//textHeat"));
        // The bar restarts from the dan just reached: (331 - 330) / (780 - 330), where 780 is the
        // next threshold.
        Assert.Equal(1f / 450f, game.Harness.Find("//heatSlider").GetComponent<Slider>()!.Value, 6);
        Assert.Equal(["未上榜", "榜50", "榜45"], DanSlots());
        Assert.Equal("各位亲爱的粉丝们，今天心情如何呀？", game.Harness.TextOf("//textDialogues"));
    }

    /// <summary>
    /// The stored 329 heat plus 11 passes 330 with the first automatic gift. Open is not called
    /// here: WaitUntil runs the frames itself, so the rise is caught while Figure.Data is still
    /// null and there is no figure to animate.
    /// </summary>
    [Fact]
    public void A_dan_rise_before_the_figure_arrives_speaks_and_raises_the_dan_without_an_error()
    {
        // Auto-send is on as the room opens, so the first gift comes before the figure has loaded.
        game.Store.SetInt("1002curHeat", 329);
        game.Store.SetInt("curIconCount", 5000);
        game.Store.SetInt("autoSendLeftTime", 60);
        game.Harness.WaitUntil(() => game.Record.curDan == 1, 2, "the first auto-sent gift's dan rise");
        Assert.Null(game.Figure.Data);
        Assert.Contains("您距离榜一又更近一步啦", game.Toasts());
        Assert.Empty(game.Log.Errors);

        game.Harness.WaitUntil(() => game.Figure.Data != null, 2, "the figure");
        // The greeting animation idle_03 starts about a second after the figure arrives, so the
        // early dan rise must not have used it up.
        game.Harness.Wait(1.1);
        Assert.Equal("idle_03", game.Figure.AnimationName);
    }

    /// <summary>
    /// Dan 18 is the last and needs 157275 heat. Starting 11 below it, the first flower lands
    /// exactly on the threshold, which shows that reaching it is enough. The second flower still
    /// adds heat and count but has no higher dan to reach.
    /// </summary>
    [Fact]
    public void At_the_top_dan_the_bar_is_full_the_next_slot_hidden_and_gifts_still_count_without_rising()
    {
        game.Store.SetInt("1002curDan", 17);
        game.Store.SetInt("1002curHeat", 157275 - 11);
        game.Open();
        game.SetCoupons(5000);
        game.TapAfterCooldown("//SendGift");
        Assert.Equal(18, game.Record.curDan);
        Assert.Equal(1f, game.Harness.Find("//heatSlider").GetComponent<Slider>()!.Value);
        Assert.Equal(["榜2", "榜1"], DanSlots());
        Assert.False(game.Harness.IsVisible("//imgDan2"));

        game.TapAfterCooldown("//SendGift");
        Assert.Equal(18, game.Record.curDan);
        Assert.Equal(157286, game.Record.curHeat);
        Assert.Equal(2, game.Record.allSendGiftCount);
        // 157286 / 10000 is 15.7286, shown with two decimals.
        Assert.Equal("15.73万", game.Harness.TextOf("//textHeat"));
        Assert.Equal("未来让我们一直在一起吧。", game.Harness.TextOf("//textDialogues"));
    }

    /// <summary>
    /// A rocket sent at dan 0 is worth 110 heat, which stays below the 330 of dan 1, so no dan rise
    /// mixes into the result.
    /// </summary>
    [Fact]
    public void A_watched_rocket_video_at_dan_0_adds_110_heat_and_one_gift_for_free_and_closes_the_gift_panel()
    {
        game.Open();
        game.SetCoupons(0);
        game.Harness.Tap("//OnClickGift");
        Assert.Equal("110", game.Harness.TextOf("//UIGift//textRocketHeat"));
        game.Harness.Tap("//UIGift/SendRocket");
        // WatchAd returns the balance held just before the reward, so comparing it below shows
        // that the rocket neither cost nor paid coupons.
        var coupons = game.WatchAd();

        Assert.False(game.Harness.IsVisible("//UIGift"));
        Assert.Equal(110, game.Record.curHeat);
        Assert.Equal(110, game.Store.GetInt("1002curHeat"));
        Assert.Equal(1, game.Store.GetInt("allSendGiftCount"));
        Assert.Equal(coupons, game.Record.curIconCount);
        Assert.Equal("110", game.Harness.TextOf("//textHeat"));
    }

    [Fact]
    public void A_skipped_rocket_video_gives_nothing_and_leaves_the_panel_open()
    {
        game.Open();
        game.Harness.Tap("//OnClickGift");
        game.Harness.Tap("//UIGift/SendRocket");
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//OnCloseAd"), 3, "the ad");
        game.Harness.Tap("//OnCloseAd");
        // Gives a reward granted by mistake time to show up before the checks.
        game.Harness.Wait(0.2);
        Assert.True(game.Harness.IsVisible("//UIGift"));
        Assert.Equal(0, game.Record.curHeat);
        Assert.Equal(0, game.Record.allSendGiftCount);
    }

    /// <summary>
    /// A null toast means that the offer must open. 499 gifts are one short of the 500 threshold.
    /// With 1002 and 1001 both followed, 700 gifts fall short of the next threshold of 1000, and at
    /// 1000 the message changes because no streamer is left to offer.
    /// </summary>
    [Theory]
    [InlineData(499, "", "累计打赏次数达到500解锁")]
    [InlineData(500, "", null)]
    [InlineData(700, "[1002,1001]", "累计打赏次数达到1000解锁")]
    [InlineData(1000, "[1002,1001]", "下一位主播还在赶来的路上哦")]
    public void The_follow_button_opens_the_offer_only_past_its_thresholds(int gifts, string followed, string? toast)
    {
        game.Store.SetInt("allSendGiftCount", gifts);
        game.Store.SetString("followedList", followed);
        game.Open();
        game.Harness.Tap("//OnClickSeekingAttention");
        if (toast == null)
        {
            Assert.True(game.Harness.IsVisible("//UISeekingAttention"));
            Assert.Empty(game.Toasts());
        }
        else
        {
            Assert.False(game.Harness.IsVisible("//UISeekingAttention"));
            Assert.Equal([toast], game.Toasts());
        }
    }

    /// <summary>
    /// The 500th gift is sent while the room is open, so the dot has to react to the gift itself
    /// and not only to the room being opened.
    /// </summary>
    [Fact]
    public void The_red_dot_appears_with_the_500th_gift_and_goes_once_the_candidate_is_followed()
    {
        game.Store.SetInt("allSendGiftCount", 499);
        game.Open();
        Assert.False(game.Harness.IsVisible("//redNote"));
        game.SetCoupons(1000);
        game.TapAfterCooldown("//SendGift");
        Assert.True(game.Harness.IsVisible("//redNote"));

        game.Harness.Tap("//OnClickSeekingAttention");
        game.Harness.Tap("//OnClickAttention");
        game.Harness.Tap("//OnClickConfirm");
        Assert.False(game.Harness.IsVisible("//redNote"));
    }

    /// <summary>
    /// Reads the previous, current and next dan slots in that order and drops the hidden ones
    /// before reading any text. The length of the array therefore shows a missing neighbour: at the
    /// last dan two entries remain.
    /// </summary>
    private string[] DanSlots() =>
        [.. new[] { "//textDan0", "//textDan1", "//textDan2" }.Where(game.Harness.IsVisible).Select(game.Harness.TextOf)];
}
