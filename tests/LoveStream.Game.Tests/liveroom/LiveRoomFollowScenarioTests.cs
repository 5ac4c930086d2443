/*
 * Follows a second streamer, 1001, from the room of the first, 1002, and moves between their
 * rooms. The constructor gives every test the same start: 500 gifts, which unlocks the offer, and
 * dan 5 with 4000 heat for 1002. The path runs from the offer panel through OnClickAttention,
 * which records the follow, to the greeting panel, where confirming enters the new room and
 * cancelling stays. Heat and dan belong to one streamer, while coupons, gift count and gift kind
 * carry over between rooms.
 */
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests;

public sealed class LiveRoomFollowScenarioTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    /// <summary>
    /// The values must be in the store before Open, which shows the room from them. xUnit runs this
    /// constructor again for each test, so a follow made in one test is gone in the next.
    /// </summary>
    public LiveRoomFollowScenarioTests()
    {
        game.Store.SetInt("allSendGiftCount", 500);
        game.Store.SetInt("1002curDan", 5);
        game.Store.SetInt("1002curHeat", 4000);
        game.Open();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The follow is recorded and stored by OnClickAttention, before the player answers the
    /// greeting. Cancelling therefore closes both panels and keeps room 1002, but does not undo the
    /// follow.
    /// </summary>
    [Fact]
    public void Following_is_final_at_once_and_cancelling_the_greeting_keeps_the_room()
    {
        game.Harness.Tap("//OnClickSeekingAttention");
        var silhouette = game.Harness.Find("//UISeekingAttention//imgYing").GetComponent<Image>()!;
        // The sprite is loaded after the panel opens, so it has to be waited for before its name
        // is read.
        game.Harness.WaitUntil(() => silhouette.Sprite != null, 1, "the silhouette");
        Assert.EndsWith("1001_jianying.png", silhouette.Sprite!.Name);
        game.Harness.Tap("//OnClickAttention");

        Assert.Equal([1002, 1001], game.Record.followedList);
        Assert.Equal("[1002,1001]", game.Store.GetString("followedList"));
        Assert.True(game.Harness.IsVisible("//UIFollowed"));
        Assert.Equal("柳婷", game.Harness.TextOf("//UIFollowed//name"));
        Assert.Equal("空寂的夜晚，我的身边却只有孤影随行，打开蓝牙，可以连接你的心吗？", game.Harness.TextOf("//UIFollowed//textInfo"));
        game.Harness.WaitUntil(() => game.Harness.Find("//UIFollowed//rolePuppet").GetComponent<LoveStream.Engine.Puppets.PuppetView>()!.AnimationName == "idle_01", 1, "her figure");

        game.Harness.Tap("//OnClickCancel");
        Assert.False(game.Harness.IsVisible("//UIFollowed"));
        Assert.False(game.Harness.IsVisible("//UISeekingAttention"));
        Assert.Equal("简宁", game.Harness.TextOf("//textRoleName"));
        Assert.Equal([1002, 1001], game.Record.followedList);
        // With both streamers followed, no candidate is left to draw.
        Assert.Empty(game.Record.GetRandomNewRoleList());
    }

    /// <summary>
    /// Room 1001 starts from nothing of its own, so heat reads 0 and the dan is unranked although
    /// 1002 holds 4000 heat at dan 5. The 500 gifts and 7000 coupons come along unchanged.
    /// </summary>
    [Fact]
    public void Confirming_enters_her_room_with_her_own_dan_and_heat_and_the_shared_values_kept()
    {
        game.SetCoupons(7000);
        game.Harness.Tap("//OnClickSeekingAttention");
        game.Harness.Tap("//OnClickAttention");
        game.Harness.Tap("//OnClickConfirm");

        Assert.False(game.Harness.IsVisible("//UISeekingAttention"));
        Assert.Equal(1001, game.Store.GetInt("curRoleId"));
        Assert.Equal("柳婷", game.Harness.TextOf("//textRoleName"));
        Assert.Equal("0", game.Harness.TextOf("//textHeat"));
        Assert.Equal("未上榜", game.Harness.TextOf("//textDan1"));
        Assert.Equal("是不是迷路了，现在才找到我~", game.Harness.TextOf("//textDialogues"));
        Assert.True(game.Harness.IsVisible("//jianningHuatong"));
        Assert.False(game.Harness.IsVisible("//liutingHuatong"));
        Assert.Equal(500, game.Record.allSendGiftCount);
        Assert.Equal(7000, game.Record.curIconCount);
        // Checked before any waiting, because new chat lines start to arrive within two seconds
        // and would hide a list that was not emptied.
        Assert.Empty(game.Room.barrageManager!.barrages);
        Assert.Equal(1, game.Harness.Audio.StopCount);
        // Data can be null while the new figure loads; the comparison with true makes null count
        // as not there yet.
        game.Harness.WaitUntil(() => game.Figure.Data?.Source.Contains("1001", StringComparison.Ordinal) == true, 1, "her figure");
        game.Harness.WaitUntil(() => game.Room.barrageManager.barrages.Count > 0, 2, "her room's chat");

        // The chat goes on from the same place in the list, now in her room.
        Assert.Contains(game.Room.barrageManager.barrages[^1].GetComponentInChildren<Label>()!.Text, game.Record.CharacterDatas[1001].Barrage);
    }

    /// <summary>
    /// One gift is sent in room 1001 so that the two rooms hold different heat, 11 and 4000. Each
    /// switch can then be recognised by its numbers and not only by the name.
    /// </summary>
    [Fact]
    public void The_my_followed_list_shows_both_in_follow_order_selects_the_first_and_switches_rooms_back_and_forth()
    {
        game.Harness.Tap("//OnClickSeekingAttention");
        game.Harness.Tap("//OnClickAttention");
        game.Harness.Tap("//OnClickConfirm");
        game.SetCoupons(1000);
        game.TapAfterCooldown("//SendGift");
        Assert.Equal("11", game.Harness.TextOf("//textHeat"));

        game.Harness.Tap("//OnClickMyFollowed");
        var first = game.Harness.Find("//OnClickItem1");
        var second = game.Harness.Find("//OnClickItem2");
        // Items stand side by side 180 apart, from -250 to -70, on the same row.
        Assert.Equal(-250, first.LocalPosition.X);
        Assert.Equal(-70, second.LocalPosition.X);
        Assert.Equal(-450, first.LocalPosition.Y);
        Assert.Equal("简宁", game.Harness.TextOf("//OnClickItem1/textName"));
        // Dan 5 of streamer 1002, read from her own saved progress while room 1001 is the one on
        // show.
        Assert.Equal("榜30", game.Harness.TextOf("//OnClickItem1/textDan"));
        Assert.Equal("柳婷", game.Harness.TextOf("//OnClickItem2/textName"));
        Assert.Equal("未上榜", game.Harness.TextOf("//OnClickItem2/textDan"));
        Assert.True(game.Harness.IsVisible("//OnClickItem1/lineSelect"));
        Assert.False(game.Harness.IsVisible("//OnClickItem2/lineSelect"));
        Assert.Equal(new Color4(1f, 235f / 255f, 4f / 255f, 1f), game.Harness.Find("//OnClickItem1/textName").GetComponent<Label>()!.Color);
        Assert.Equal("我愿成为你故事里的小太阳，给予你全部暖与光，这就是我的愿望。", game.Harness.TextOf("//UIMyFollowed//textInfo"));

        // Enter goes to the selected item, and the first is selected on opening, so this leads
        // back to 1002 without a tap on the list.
        game.Harness.Tap("//OnClickEnter");
        Assert.Equal("简宁", game.Harness.TextOf("//textRoleName"));
        Assert.Equal("4000", game.Harness.TextOf("//textHeat"));
        Assert.Equal("榜30", game.Harness.TextOf("//textDan1"));
        Assert.Equal(1002, game.Store.GetInt("curRoleId"));

        game.Harness.Tap("//OnClickMyFollowed");
        game.Harness.Tap("//OnClickItem2");
        Assert.True(game.Harness.IsVisible("//OnClickItem2/lineSelect"));
        Assert.Equal("空寂的夜晚，我的身边却只有孤影随行，打开蓝牙，可以连接你的心吗？", game.Harness.TextOf("//UIMyFollowed//textInfo"));
        game.Harness.Tap("//OnClickEnter");
        Assert.Equal("柳婷", game.Harness.TextOf("//textRoleName"));
        Assert.Equal("11", game.Harness.TextOf("//textHeat"));

        // The panel opens with the first item selected again, although the second was chosen last
        // and its room is the current one.
        game.Harness.Tap("//OnClickMyFollowed");
        Assert.True(game.Harness.IsVisible("//OnClickItem1/lineSelect"));
        Assert.False(game.Harness.IsVisible("//OnClickItem2/lineSelect"));
    }

    /// <summary>
    /// Shared values live on in Record and survive the deletion. The streamer's heat and dan come
    /// back as 0 when the room is shown again, since their keys are gone.
    /// </summary>
    [Fact]
    public void Deleting_the_store_keeps_what_is_in_memory_and_shows_the_streamer_at_dan_0()
    {
        game.SetCoupons(5000);
        game.Record.curPropGrade = 2;
        game.Room.OnDeleteLocalKey();
        game.Harness.Step();
        Assert.False(game.Harness.IsVisible("//UILiveRoom"));
        // HasKey is used because GetInt would give a default for a missing key and could not prove
        // the deletion.
        Assert.False(game.Store.HasKey("allSendGiftCount"));
        Assert.False(game.Store.HasKey("1002curHeat"));

        game.Harness.Tap("//OnClickLiveRoom");
        Assert.Equal(500, game.Record.allSendGiftCount);
        Assert.Equal(2, game.Record.curPropGrade);
        Assert.Equal(1002, game.Record.curRoleId);
        Assert.Equal([1002], game.Record.followedList);
        // A lower bound, because the room's income may add coupons once it is open again.
        Assert.True(game.Record.curIconCount >= 5000);
        Assert.Equal("0", game.Harness.TextOf("//textHeat"));
        Assert.Equal("未上榜", game.Harness.TextOf("//textDan1"));
        // 6000 is the price of kind 2, so the kind set only in memory is also the one on show.
        Assert.Equal("x6000", game.Harness.TextOf("//textSendCount"));
    }
}
