/*
 * Checks the ranking board: its rows, voting, the extra-chance and add-hearts dialogs, and super
 * support. One HallScenario with 1000 hearts is made for each test and disposed after it. Most
 * tests open the board through OpenBoard, tap a vote or dialog button, then answer the waiting
 * request with JSON, often made by VoteReply, and look at both the board and the hall behind it.
 * The balance, the share allowance and the support state live in the static DataManager, so tests
 * set them there directly.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

public sealed class RankBoardTests : IDisposable
{
    /// <summary>
    /// Six characters in descending order with distinct counts, so a row can be told by its number.
    /// Slot n holds b00(n+1): slot 2 is b003 with 1100.
    /// </summary>
    private const string Board = """[{"code":"b001","scalar":1300},{"code":"b002","scalar":1200},{"code":"b003","scalar":1100},{"code":"b004","scalar":900},{"code":"b005","scalar":800},{"code":"b006","scalar":700}]""";
    private readonly HallScenario game;

    public RankBoardTests() => game = new HallScenario(hearts: 1000);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Taps the ranking button and answers its request, so no older request may be waiting, or that
    /// one would get this reply. It then waits until the head and name pictures of all rows in
    /// headAvatarDatas are loaded, since tests read their sprite names.
    /// </summary>
    private void OpenBoard(string rank = Board)
    {
        game.Harness.Tap("//OnClickRank");
        game.Answer("""{"data":{"rank":""" + rank + "}}");
        game.Harness.WaitUntil(() => game.Rank.headAvatarDatas.All(r => r.sprite != null && r.name != null), 2, "the head pictures");
        game.Harness.Step();
    }

    /// <summary>
    /// The balance is put in quotes, while status, additional and thinks go in as raw JSON. A
    /// caller can thus send the same flag as true, as the string "true" or as the number 1, and see
    /// how the reply is read.
    /// </summary>
    private static string VoteReply(int scalar = 900, string status = "1", string additional = "false", string thinks = "false", string rank = Board) =>
        """{"data":{"rank":""" + rank + ""","scalar":""" + "\"" + scalar + "\",\"status\":" + status + ",\"additional\":" + additional + ",\"thinks\":" + thinks + "}}";

    [Fact]
    public void The_board_shows_the_server_order_with_each_characters_pictures_and_hides_the_empty_slots()
    {
        OpenBoard();
        // The panel has nine slots; with six entries, slots 0 to 5 are shown and 6 to 8 hidden.
        for (var i = 0; i < 9; i++)
        {
            Assert.Equal(i < 6, game.Harness.IsVisible("//UIRank/RankItem" + i));
        }

        Assert.Equal("1300", game.Harness.TextOf("//UIRank/RankItem0/likeCount"));
        Assert.Equal("700", game.Harness.TextOf("//UIRank/RankItem5/likeCount"));
        Assert.Equal("苏晴", game.Harness.TextOf("//UIRank/RankItem1/npcname/npcnameText"));
        var item = game.Harness.Find("//UIRank/RankItem2").GetComponent<RankItem>()!;
        Assert.Contains("b003_headAvatar", item.headAvatar!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Contains("b003_name", item.npcname!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Equal("1000", game.Harness.TextOf("//UIRank/kouHongNum"));
    }

    [Fact]
    public void A_longer_list_shows_nine_and_an_unknown_code_a_neutral_picture_each_logged_once()
    {
        // Entry 4 is the unknown b999 and lands in slot 3. The others run through b001 to b006,
        // with repeats: entry 1 gives b002, entry 5 b006, entry 6 b001. Counts fall from 1999 to
        // 1989.
        var entries = Enumerable.Range(1, 11).Select(i => "{\"code\":\"" + (i == 4 ? "b999" : "b00" + ((i % 6) + 1)) + "\",\"scalar\":" + (2000 - i) + "}");
        var rank = "[" + string.Join(",", entries) + "]";
        OpenBoard(rank);
        // The same list is opened a second time so that the Single checks on the log prove each
        // error is written once and not on every opening.
        game.Harness.Tap("//UIRank/onClose");
        game.Harness.Tap("//OnClickRank");
        game.Answer("""{"data":{"rank":""" + rank + "}}");

        Assert.True(game.Harness.IsVisible("//UIRank/RankItem8"));
        var unknown = game.Harness.Find("//UIRank/RankItem3").GetComponent<RankItem>()!;
        Assert.Contains("head_unknown", unknown.headAvatar!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Equal("", game.Harness.TextOf("//UIRank/RankItem3/npcname/npcnameText"));
        Assert.Single(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("b999", StringComparison.Ordinal));
        Assert.Single(game.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("11 entries", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_row_of_a_duplicate_head_picture_key_wins()
    {
        var rank = game.Rank;
        var first = new UIRank.headAvatarStruct { key = "b001", nameText = "first" };
        var second = new UIRank.headAvatarStruct { key = "b001", nameText = "second" };
        // The table is replaced and the lookup emptied, so that DataStart builds it from these
        // three rows alone. Two keys remain, and b001 must still point to the row named "first".
        rank.headAvatarDatas = [first, second, new UIRank.headAvatarStruct { key = "b002" }];
        rank.headAvatarPath.Clear();
        rank.DataStart();
        Assert.Same(first, rank.headAvatarPath["b001"]);
        Assert.Equal(2, rank.headAvatarPath.Count);
    }

    /// <summary>
    /// The price is 100 hearts, and exactly 100 is enough. With 99, the share allowance decides: 2
    /// opens the share panel, 0 leaves only the toast.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "toast")]
    [InlineData(99, 2, "share")]
    [InlineData(100, 0, "vote")]
    public void A_vote_tap_votes_from_100_hearts_and_below_that_offers_sharing_while_allowed(int hearts, int shares, string outcome)
    {
        OpenBoard();
        // Set after the board has opened, so the tap is judged by the record at that moment and
        // not by the 1000 the board was drawn with.
        DataManager.Instance.kouhongNum = hearts;
        DataManager.Instance.shareLimitCount = shares;
        game.Harness.Tap("//OnClickScalar2");

        var votes = game.RequestsTo("api/vote").ToList();
        // Every outcome is checked in each case, so a tap that voted and also opened the share
        // panel would fail.
        Assert.Equal(outcome == "vote", votes.Count == 1);
        Assert.Equal(outcome == "share", game.Harness.IsVisible("//UIShare"));
        Assert.Equal(outcome == "toast", game.Toasts().Contains("爱心数量不足"));
        if (outcome == "vote")
        {
            Assert.Equal("""{"userId":49,"code":"b003","scalar":100,"additional":false}""", votes[0].Body);
        }
    }

    [Fact]
    public void A_vote_reply_redraws_in_the_servers_order_bursts_the_slot_and_refreshes_the_hall()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar5");
        // The voted character moves from slot 5 to slot 0, and the list shrinks to two entries, so
        // slot 2 must be hidden again.
        var reordered = """[{"code":"b006","scalar":2000},{"code":"b001","scalar":1300}]""";
        game.Answer(VoteReply(scalar: 900, rank: reordered));

        Assert.Equal("2000", game.Harness.TextOf("//UIRank/RankItem0/likeCount"));
        Assert.Equal("顾念", game.Harness.TextOf("//UIRank/RankItem0/npcname/npcnameText"));
        Assert.False(game.Harness.IsVisible("//UIRank/RankItem2"));
        Assert.Equal("900", game.Harness.TextOf("//UIRank/kouHongNum"));
        Assert.Equal("900", game.Harness.TextOf("//UIPanel/kouHongNum"));
        // The burst plays at slot 5, where the tap was made, although the character is now drawn
        // in slot 0. Current likewise keeps the code and slot of the tap.
        Assert.True(game.Rank.particle[5]!.AliveCount > 0);
        Assert.Equal(0, game.Rank.particle[0]!.AliveCount);
        Assert.Equal(("b006", 5), game.Rank.Current);
        Assert.Same(RankData.data, DataManager.Instance.rankList);
    }

    [Fact]
    public void Thanks_without_an_extra_chance_is_toasted_at_once()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar0");
        game.Answer(VoteReply(additional: "false", thinks: "true"));
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        Assert.Contains("感谢大哥的投票！", game.Toasts());
    }

    [Fact]
    public void An_extra_chance_offers_a_500_vote_for_the_same_character_after_a_video_and_closing_thanks()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar1");
        // Here the flag is the string "true", which counts as true just like the bare value in the
        // closing test below.
        game.Answer(VoteReply(additional: "\"true\"", thinks: "true"));
        Assert.True(game.Harness.IsVisible("//UIDialog"));
        Assert.Equal("为她应援", game.Harness.TextOf("//UIDialog/ADBtnName"));
        // With an extra chance on offer, the thanks are held back until the dialog closes,
        // whichever button closes it.
        Assert.DoesNotContain("感谢大哥的投票！", game.Toasts());

        game.Harness.Tap("//UIDialog/OnADClick");
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        Assert.Contains("感谢大哥的投票！", game.Toasts());
        // Still only the first vote: the extra one waits for the video to complete.
        Assert.Single(game.RequestsTo("api/vote"));

        game.WatchAd();
        var extra = game.RequestsTo("api/vote").Last();
        // The extra vote goes to b002, the character of the first tap, with 500 and the additional
        // flag set.
        Assert.Equal("""{"userId":49,"code":"b002","scalar":500,"additional":true}""", extra.Body);
    }

    [Fact]
    public void Closing_the_extra_chance_dialog_shows_the_thanks_and_votes_nothing()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar0");
        game.Answer(VoteReply(additional: "true", thinks: "true"));
        game.Harness.Tap("//UIDialog/closeDialog");
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        Assert.Contains("感谢大哥的投票！", game.Toasts());
        // Gives a late video or vote time to appear before the request count is checked.
        game.Harness.Wait(1);
        Assert.Single(game.RequestsTo("api/vote"));
    }

    [Fact]
    public void A_reply_with_a_number_for_a_flag_stops_after_the_burst_without_a_redraw()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar3");
        // The number 1 is not accepted as a flag. Balance, support state, hall and burst are
        // updated before that point, but the board is not: slot 0 still reads 1300, not the 5000
        // of this reply.
        game.Answer(VoteReply(scalar: 850, status: "2", additional: "1", rank: """[{"code":"b004","scalar":5000}]"""));
        Assert.Equal(850, DataManager.Instance.kouhongNum);
        Assert.Equal(2, DataManager.Instance.superSstatus);
        Assert.Equal("850", game.Harness.TextOf("//UIPanel/kouHongNum"));
        Assert.True(game.Rank.particle[3]!.AliveCount > 0);
        Assert.Equal("1300", game.Harness.TextOf("//UIRank/RankItem0/likeCount"));
        Assert.False(game.Harness.IsVisible("//UIDialog"));
    }

    [Fact]
    public void The_add_hearts_dialog_asks_for_one_video_closes_at_once_and_claims_200_when_it_completes()
    {
        OpenBoard();
        game.Harness.Tap("//OnAddKouhong");
        Assert.Equal("X200", game.Harness.TextOf("//UIDialog/Num"));
        game.Harness.Tap("//UIDialog/OnADClick");
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UIDialog"));
        Assert.Empty(game.RequestsTo("api/add-item"));
        game.WatchAd();
        Assert.Equal("""{"userId":49,"itemId":1,"scalar":200}""", Assert.Single(game.RequestsTo("api/add-item")).Body);
        // The balance is a bare number in this reply. Both the request and the toast carry the 200
        // of the offer, while the label shows the reply's 1200.
        game.Answer("""{"data":1200}""");
        Assert.Equal("1200", game.Harness.TextOf("//UIRank/kouHongNum"));
        Assert.Equal(["获得爱心", "200个！"], game.Toasts());
    }

    [Fact]
    public void Super_support_opens_after_a_video_and_then_shows_as_open()
    {
        // State 1 is support on offer. It is set before the board opens, because the board's label
        // and effect are checked as first drawn.
        DataManager.Instance.superSstatus = 1;
        OpenBoard();
        Assert.Equal("双倍赠送", game.Harness.TextOf("//UIRank/text_ciyy"));
        Assert.False(game.Harness.IsVisible("//UIRank/superBtnEffect"));
        game.Harness.Tap("//onClickSuperBtn");
        Assert.Equal("前往开启", game.Harness.TextOf("//UIDialog/ADBtnName"));
        Assert.True(game.Harness.Find("//UIDialog/OnADClick").GetComponent<Button>()!.Interactable);
        game.Harness.Tap("//UIDialog/OnADClick");
        game.WatchAd();
        Assert.Equal("""{"userId":49}""", Assert.Single(game.RequestsTo("api/assistance")).Body);
        // Completing the video only sends the request; it is the status 2 in this reply that
        // switches the label and the effect on.
        game.Answer("""{"data":{"status":2}}""");
        Assert.Equal("已开启", game.Harness.TextOf("//UIRank/text_ciyy"));
        Assert.True(game.Harness.IsVisible("//UIRank/superBtnEffect"));
        Assert.Contains("您已开启超级应援！", game.Toasts());
    }

    /// <summary>
    /// States 2 and 3 share the "open" label, but only 2 has the effect and a dialog. That dialog
    /// offers X0 with its button disabled, so no second video can be started from it.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Super_support_already_open_shows_a_disabled_zero_and_any_other_state_nothing(int status, bool dialog)
    {
        DataManager.Instance.superSstatus = status;
        OpenBoard();
        Assert.Equal("已开启", game.Harness.TextOf("//UIRank/text_ciyy"));
        Assert.Equal(status == 2, game.Harness.IsVisible("//UIRank/superBtnEffect"));
        game.Harness.Tap("//onClickSuperBtn");
        Assert.Equal(dialog, game.Harness.IsVisible("//UIDialog"));
        if (dialog)
        {
            Assert.Equal("X0", game.Harness.TextOf("//UIDialog/Num"));
            Assert.False(game.Harness.Find("//UIDialog/OnADClick").GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void A_failed_vote_changes_nothing()
    {
        OpenBoard();
        game.Harness.Tap("//OnClickScalar0");
        game.Fail();
        // The 100 hearts are not taken off in advance, so after a failure the label still reads
        // 1000 with nothing to give back.
        Assert.Equal("1000", game.Harness.TextOf("//UIRank/kouHongNum"));
        Assert.Equal(0, game.Rank.particle[0]!.AliveCount);
        Assert.False(game.Harness.IsVisible("//UIDialog"));
    }
}
