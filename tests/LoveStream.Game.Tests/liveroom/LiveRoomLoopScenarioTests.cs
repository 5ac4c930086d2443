/*
 * Watches what the live room does by itself as time passes: auto-send, chat lines, gift cards, the
 * figure's greeting and idle cycle, voices and music. Tests step or wait through the harness and
 * read the lists of game.Room, the animation name of game.Figure and the recorded sounds. Most
 * call game.Open() first; the one about the first frame waits for the room itself, because it must
 * see the moment before the figure arrives. The last tests leave the room by button or Esc and
 * check that its activity ends.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

public sealed class LiveRoomLoopScenarioTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 100000 coupons cover far more than the ten or so flowers at 1000 each, so only the time left
    /// can end the sending.
    /// </summary>
    [Fact]
    public void Three_seconds_of_auto_send_try_about_ten_gifts_then_stop_and_store_zero()
    {
        game.Open();
        Assert.Equal("animation_01", game.Indicator.AnimationName);
        Assert.False(game.Harness.IsVisible("//textLeftTime"));

        // Three seconds left, just after a one-second tick: three more ticks count it down.
        game.SetCoupons(100000);
        game.Record.autoSendLeftTime = 3;
        game.Harness.Step();
        Assert.Equal("animation_02", game.Indicator.AnimationName);
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//textLeftTime"), 1, "the time left");
        Assert.Equal("00:03", game.Harness.TextOf("//textLeftTime"));

        game.Harness.WaitUntil(() => game.Record.autoSendLeftTime == 0, 5, "the auto-send time to run out");
        // Lets the indicator and the time label catch up with the zero before they are checked.
        game.Harness.Wait(0.5);
        // About ten gifts in three seconds; the range allows for where the first one falls within
        // the countdown.
        Assert.InRange(game.Record.allSendGiftCount, 9, 11);
        Assert.Equal("animation_01", game.Indicator.AnimationName);
        Assert.False(game.Harness.IsVisible("//textLeftTime"));
        Assert.Equal(0, game.Store.GetInt("autoSendLeftTime", -1));

        // The count must stand still for two more seconds, which shows that sending has ended and
        // not merely slowed down.
        var sent = game.Record.allSendGiftCount;
        game.Harness.Wait(2);
        Assert.Equal(sent, game.Record.allSendGiftCount);
    }

    /// <summary>
    /// Kind 3 costs more than the room holds during these three seconds. A tap on SendGift would
    /// open the coupon panel when short, but an automatic gift has to skip in silence.
    /// </summary>
    [Fact]
    public void Auto_send_with_too_few_coupons_sends_nothing_and_opens_no_panel()
    {
        game.Store.SetInt("autoSendLeftTime", 60);
        game.Store.SetInt("curPropGrade", 3);
        game.Open();
        game.Harness.Wait(3);
        Assert.Equal(0, game.Record.allSendGiftCount);
        Assert.False(game.Harness.IsVisible("//UIGetIcon"));
    }

    [Fact]
    public void Chat_lines_follow_the_streamers_list_and_start_again_after_the_29th()
    {
        game.Open();
        var lines = game.Record.CharacterDatas[1002].Barrage;
        // Lines are told apart by node, because the same text returns once the list starts over.
        // This relies on each line having a node of its own; a reused one would be taken as
        // already seen.
        var seen = new List<Node>();
        var texts = new List<string>();
        // The condition collects as it polls, since old lines may leave the room before the last
        // ones arrive. 31 lines are the full list of 29 plus two of the next round.
        game.Harness.WaitUntil(
            () =>
            {
                foreach (var line in game.Room.barrageManager!.barrages.Where(l => !seen.Contains(l)))
                {
                    seen.Add(line);
                    texts.Add(AutomationRunner.TextOf(line)!);
                }

                return texts.Count >= 31;
            },
            60,
            "31 chat lines");

        // Compares the whole list with 29 collected texts, so it also fixes the list's length at
        // 29.
        Assert.Equal(lines, texts.Take(29));
        Assert.Equal(lines[0], texts[29]);
        Assert.Equal(lines[1], texts[30]);
        Assert.StartsWith("<color=#FF98DE>灬低调是种错:</color>", texts[0]);
    }

    /// <summary>
    /// Open is not used, so that the room can be examined one frame after it appears. Chat line and
    /// gift card come at once, while the greeting waits for the figure.
    /// </summary>
    [Fact]
    public void The_first_frame_adds_a_chat_line_and_a_gift_card_and_the_figure_greets_a_second_after_it_arrives()
    {
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//UILiveRoom"), 2, "the live room");
        game.Harness.Step();
        Assert.Single(game.Room.barrageManager!.barrages);
        Assert.Single(game.Room.giftBarrageManager!.barrages);

        game.Harness.WaitUntil(() => game.Figure.Data != null, 2, "the figure");
        // The figure has just arrived and nothing has been spoken yet; the greeting follows a
        // second later.
        Assert.Empty(game.Harness.Audio.Sounds);
        game.Harness.Wait(1.05);
        Assert.Equal("idle_03", game.Figure.AnimationName);
        Assert.True(game.Harness.IsVisible("//imgDialogues"));
        Assert.Equal("voice:1002/欢迎来到我的直播间~", Assert.Single(game.Harness.Audio.Sounds).Name);
        Assert.Equal("synth:music/liveroom_night", game.Harness.Audio.Music?.Name);
    }

    /// <summary>
    /// Time that passed before the room was shown must not count as idle time in it, or another
    /// line could be spoken beside the greeting. Assert.Single catches that on the first visit.
    /// </summary>
    [Fact]
    public void A_room_shown_after_the_idle_period_greets_once_when_its_figure_arrives_on_every_visit()
    {
        // The game opens the room long after it started (the login, the beginner chapter).
        game.Harness.Step(30);
        game.Open();
        game.Harness.Wait(1.5);
        Assert.Equal("voice:1002/欢迎来到我的直播间~", Assert.Single(game.Harness.Audio.Sounds).Name);
        Assert.Equal("idle_03", game.Figure.AnimationName);
        Assert.Empty(game.Log.Errors);

        game.Harness.Tap("//UILiveRoom/OnClose");
        game.Harness.Wait(30);
        game.Harness.Tap("//OnClickLiveRoom");
        game.Harness.WaitUntil(() => game.Harness.IsVisible("//UILiveRoom"), 2, "the live room again");
        game.Harness.Wait(1.5);
        // Two in total means one greeting for each visit.
        Assert.Equal(2, game.Harness.Audio.Sounds.Count(s => s.Name == "voice:1002/欢迎来到我的直播间~"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void After_a_reaction_the_figure_idles_two_loops_of_idle_01_then_one_of_idle_02()
    {
        game.Open();
        game.Harness.WaitUntil(() => game.Figure.AnimationName == "idle_01", 6, "the idle cycle");
        // Records a name only when it changes, so several loops of the same animation in a row
        // leave one entry.
        var names = new List<string>();
        for (var i = 0; i < 60 * 12; i++)
        {
            game.Harness.Step();
            var name = game.Figure.AnimationName!;
            if (names.Count == 0 || names[^1] != name)
            {
                names.Add(name);
            }
        }

        // Only the first three entries matter; the steps may run on into the next round.
        Assert.Equal(["idle_01", "idle_02", "idle_01"], names.Take(3));
    }

    /// <summary>
    /// The wait before each accepted tap is counted from the last reaction, with 10.5 seconds
    /// giving a margin over the ten-second limit.
    /// </summary>
    [Fact]
    public void Tapping_the_streamer_again_within_ten_seconds_is_ignored_and_after_ten_and_a_half_it_reacts()
    {
        game.Open();

        // The greeting a second after the figure arrived counts as the last reaction.
        game.Harness.WaitUntil(() => game.Figure.AnimationName == "idle_03", 2, "the greeting");
        game.Harness.Wait(10.5);
        game.Harness.Tap("//OnClickRole1");
        Assert.Equal(LiveRoomTouchReactions.Head, game.Figure.AnimationName);
        var voices = game.Harness.Audio.Sounds.Count;

        game.Harness.Wait(4);
        // Clears earlier log lines, so the cooldown message can only come from the tap that
        // follows.
        game.Log.Clear();
        game.Harness.Tap("//OnClickRole2");
        Assert.Contains("点击人物冷却中", game.Log.Infos);
        Assert.Equal(voices, game.Harness.Audio.Sounds.Count);

        // 4 + 6.5 makes 10.5 seconds since the head reaction but only 6.5 since the ignored tap,
        // so this also shows that an ignored tap does not restart the cooldown.
        game.Harness.Wait(6.5);
        game.Harness.Tap("//OnClickRole2");
        Assert.Equal(LiveRoomTouchReactions.Body, game.Figure.AnimationName);
        Assert.Equal(voices + 1, game.Harness.Audio.Sounds.Count);
    }

    /// <summary>
    /// 325 heat plus 11 gives 336 and passes the 330 of dan 1. The greeting has to end first, so
    /// that talk_01 and the last sound belong to the dan rise.
    /// </summary>
    [Fact]
    public void A_dan_rise_speaks_the_new_dans_voice_script()
    {
        game.Store.SetInt("1002curHeat", 325);
        game.Open();
        game.Harness.WaitUntil(() => game.Figure.AnimationName == "idle_01", 6, "the greeting to end");
        game.SetCoupons(1000);
        game.TapAfterCooldown("//SendGift");
        Assert.Equal("talk_01", game.Figure.AnimationName);
        Assert.Equal("voice:1002/各位亲爱的粉丝们，今天心情如何呀？", game.Harness.Audio.Sounds[^1].Name);
    }

    [Fact]
    public void Closing_the_room_clears_it_hands_back_to_the_hall_and_switches_the_music()
    {
        game.Open();
        game.Harness.Wait(2);
        game.Harness.Tap("//UILiveRoom/OnClose");
        Assert.False(game.Harness.IsVisible("//UILiveRoom"));
        Assert.True(game.Harness.IsVisible("//UIPanel"));
        Assert.Empty(game.Room.barrageManager!.barrages);
        Assert.Empty(game.Room.giftBarrageManager!.barrages);
        Assert.Empty(game.Room.addManager!.addCountItemList);
        Assert.Equal("synth:music/calm", game.Harness.Audio.Music?.Name);

        // Income stops with the room closed: three seconds would otherwise add coupons.
        var coupons = game.Record.curIconCount;
        game.Harness.Wait(3);
        Assert.Equal(coupons, game.Record.curIconCount);
        game.Harness.Tap("//OnClickLiveRoom");
        Assert.True(game.Harness.IsVisible("//UILiveRoom"));
        Assert.False(game.Harness.IsVisible("//UIPanel"));
        Assert.Equal("synth:music/liveroom_night", game.Harness.Audio.Music?.Name);
    }

    /// <summary>
    /// One press closes one layer: the first takes the panel and leaves the room, the second takes
    /// the room and brings back the hall.
    /// </summary>
    [Fact]
    public void Esc_closes_the_top_panel_first_then_the_room()
    {
        game.Open();
        game.Harness.Tap("//OnClickImprove");
        game.Harness.PressKey(Key.Escape);
        Assert.False(game.Harness.IsVisible("//UIImprove"));
        Assert.True(game.Harness.IsVisible("//UILiveRoom"));
        game.Harness.PressKey(Key.Escape);
        Assert.False(game.Harness.IsVisible("//UILiveRoom"));
        Assert.True(game.Harness.IsVisible("//OnClickLiveRoom"));
    }
}
