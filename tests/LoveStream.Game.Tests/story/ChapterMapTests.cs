/*
 * Covers how the chapter map draws its eight items from an archive of states, and when a tap plays
 * a chapter, shows an unlock video or waits for the backend. A showing first draws built-in
 * defaults, then fetches the archive and draws again on the reply. ChapterScene's poster holds
 * requests until a test answers them, which lets the tests act before, after or instead of a
 * reply. Its ad fake likewise completes, skips or holds a video according to what is queued in
 * Next.
 */
using LoveStream.Engine.Net;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.story;

public sealed class ChapterMapTests : IDisposable
{
    /// <summary>
    /// A successful reply without a status list, which leaves the defaults in place: chapter 1 open
    /// and the rest locked.
    /// </summary>
    private const string NoArchive = "{\"code\":1000,\"data\":{}}";

    private readonly CapturedLog log = new();
    private readonly ChapterScene scene = new();

    public ChapterMapTests() => scene.Open(SceneNames.StartScene);

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// One state per chapter in order: -1 draws the lock and mask, 0 the watch badge and 1 none of
    /// them. Archive(0, -1) would mean chapter 1 open and chapter 2 locked.
    /// </summary>
    private static string Archive(params int[] status) => "{\"code\":1000,\"data\":{\"chapter\":1,\"status\":[" + string.Join(",", status) + "]}}";

    /// <summary>
    /// Chapters count from 1 here, while curRoleChapStateArray and the saved status list count from
    /// 0.
    /// </summary>
    private Node Item(int role, int k) => scene.Harness.Find("//Panel_Top_" + role + "/Level_" + k);

    // What chapter k shows: the watch badge, the lock and the mask.
    private (bool Badge, bool Lock, bool Mask) Looks(int role, int k)
    {
        var bg = Item(role, k).FindChild("Bg")!;
        return (bg.FindChild("Img_type")!.ActiveSelf, bg.FindChild("Img_lock")!.ActiveSelf, bg.FindChild("Img_w_mask")!.ActiveSelf);
    }

    private void TapChapter(int role, int k)
    {
        var item = Item(role, k);
        // The scroll view sits three levels above the item. The item is scrolled into view first,
        // and the step lets the new position take effect before the tap.
        item.Parent!.Parent!.Parent!.GetComponent<ScrollView>()!.ScrollTo(item);
        scene.Step();
        scene.Tap("//Panel_Top_" + role + "/Level_" + k);
    }

    [Fact]
    public void A_new_players_map_shows_chapter_1_to_watch_and_the_others_locked_drawn_at_once_and_again_on_the_reply()
    {
        scene.Tap("//ClickPlayerBtn1");
        Assert.Equal(1, scene.Map.DrawCount);
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the fetch");
        scene.AnswerArchive(NoArchive);
        scene.WaitFor(() => scene.Map.IsArchiveLoaded, "the reply");

        Assert.Equal(2, scene.Map.DrawCount);
        Assert.Equal((true, false, false), Looks(1, 1));
        // Range takes a start and a count, so this covers chapters 2 to 8.
        Assert.All(Enumerable.Range(2, 7), k => Assert.Equal((false, true, true), Looks(1, k)));
        Assert.True(Item(1, 8).FindChild("Img_line")!.ActiveSelf, "the last chapter's line shows: its number equals the number of items");
        Assert.Contains(NoArchive, log.Infos);
    }

    /// <summary>
    /// The unlock changes only index 2 of the list from -1 to 0, yet the save carries all eight
    /// values. The flag decides what follows: the chapter starts, or the map stays and redraws the
    /// item.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unlocking_chapter_3_by_a_watched_video_saves_all_eight_states_and_redraws_or_starts_it(bool unlockInGameView)
    {
        scene.Map.unlockInGameView = unlockInGameView;
        scene.OpenMap(2, Archive(0, -1, -1, -1, -1, -1, -1, -1));

        TapChapter(2, 3);

        Assert.Equal(DataManager.Instance.androidADCode[UILevelView.UnlockPurpose], scene.Ads.Requests.Single().AdUnitCode);
        var save = scene.Poster.Requests[^1];
        Assert.Equal("http://backend.test/" + UILevelView.ArchiveSavePath, save.Url);
        Assert.Equal("{\"userId\":49,\"code\":\"b002\",\"status\":[0,-1,0,-1,-1,-1,-1,-1]}", save.Body);
        Assert.Contains("存档" + save.Body, log.Infos);
        Assert.Contains("btnindex = 3 , 已解锁关卡index = 1", log.Infos);
        if (unlockInGameView)
        {
            scene.WaitForLine("第三章开始了。");
            Assert.False(scene.Map.Node.ActiveSelf);
        }
        else
        {
            Assert.Equal((true, false, false), Looks(2, 3));
            Assert.True(scene.Map.Node.ActiveSelf);
        }

        // The save is answered only now, after the checks above, so neither the redraw nor the
        // start of the chapter waits for the backend.
        scene.AnswerArchive("{\"code\":1000}");
        scene.WaitFor(() => !unlockInGameView ? log.Infos.Contains("解锁3成功") : !scene.Poster.Pending.Any(), "the save reply");
    }

    /// <summary>
    /// Two endings for a choice video still playing when the player leaves. If it is watched to the
    /// end, the choice's lock value becomes 1; if another video replaces it, the value stays 0. In
    /// neither case may the left chapter continue.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_chapter_left_while_its_choice_video_plays_is_not_carried_on_by_that_video_or_a_later_one_elsewhere(bool videoElsewhere, int lockAfter)
    {
        scene.OpenMap(1, Archive(0, -1, -1, -1, -1, -1, -1, -1));
        TapChapter(1, 1);
        scene.AdvanceUntil(() => scene.Harness.IsVisible("//choiceMenu"), "the first choice");
        scene.Tap("//OnClickChoice1");
        // Held keeps the video playing until the test ends it, which is what allows the player to
        // leave in the middle.
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.Held);
        scene.AdvanceUntil(() => scene.Ads.Playing.Count == 1, "the choice's video");
        // Counts the log lines of saves made at a choice. A count that hasn't grown by the end
        // shows that the story didn't reach its choice step unseen.
        int ChoiceSaves() => log.Infos.Count(l => l.EndsWith("(Choice)", StringComparison.Ordinal));
        var choiceSaves = ChoiceSaves();

        scene.Tap("//UIChapBack");
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the map's archive fetch");
        // The reply has to be in before chapter 2 is tapped, since a locked tap waits for the
        // archive before it asks for a video.
        scene.AnswerArchive(Archive(0, -1, -1, -1, -1, -1, -1, -1));
        scene.WaitFor(() => scene.Map.IsArchiveLoaded, "the archive reply");
        if (videoElsewhere)
        {
            // The locked chapter's video takes over the ad front and is watched at once.
            TapChapter(1, 2);
            Assert.Equal(2, scene.Ads.Requests.Count);
            Assert.Equal((true, false, false), Looks(1, 2));
        }
        else
        {
            // Watched to its end on the map: the unlock is earned, the chapter still waits.
            scene.Ads.Playing[0].OnVideoCompleted();
        }

        // Gives a chapter that was wrongly resumed a second in which to show its choice.
        scene.Wait(1);
        Assert.False(scene.Harness.Find("//choiceMenu").ActiveSelf, "the left chapter went on to its choice");
        Assert.Equal(choiceSaves, ChoiceSaves());
        Assert.Equal(lockAfter, CustomFunctions.GetChoiceLock("role1_ch1_song"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_video_not_watched_changes_nothing()
    {
        scene.OpenMap(1, Archive(0, -1, -1, -1, -1, -1, -1, -1));
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.Skipped);
        // Counted after the map's own fetch, so an equal count later means that a skipped video
        // sent no save.
        var sent = scene.Poster.Requests.Count;

        TapChapter(1, 2);

        Assert.Equal(sent, scene.Poster.Requests.Count);
        Assert.Equal((false, true, true), Looks(1, 2));
        Assert.True(scene.Map.Node.ActiveSelf);
    }

    [Fact]
    public void An_archive_value_of_1_shows_neither_badge_nor_lock_and_a_tap_plays_the_chapter()
    {
        scene.OpenMap(2, Archive(0, 0, 1, -1, -1, -1, -1, -1));

        Assert.Equal((false, false, false), Looks(2, 3));
        TapChapter(2, 3);

        Assert.Empty(scene.Ads.Requests);
        scene.WaitForLine("第三章开始了。");
        Assert.Contains("joinGame", log.Infos);
    }

    /// <summary>
    /// Chapter 1 is open by default, so its tap needn't wait. The reply then finds the map hidden:
    /// the draw count stays the same and chapter 2 keeps its -1, although the reply says 0.
    /// </summary>
    [Fact]
    public void A_tap_on_an_unlocked_chapter_before_the_reply_plays_it_and_the_late_reply_is_not_used()
    {
        scene.Tap("//ClickPlayerBtn1");
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the fetch");
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");
        var draws = scene.Map.DrawCount;

        scene.AnswerArchive(Archive(0, 0, 0, 0, 0, 0, 0, 0));
        scene.Wait(0.2);

        Assert.Equal(draws, scene.Map.DrawCount);
        Assert.Equal(-1, scene.Map.curRoleChapStateArray[1]);
        Assert.False(scene.Map.Node.ActiveSelf);
    }

    /// <summary>
    /// The reply has chapters 2 and 5 open, and the save must keep both while adding chapter 3.
    /// Built on the defaults it would have been [0,-1,0,-1,-1,-1,-1,-1], wiping out two unlocks.
    /// </summary>
    [Fact]
    public void A_locked_tap_before_the_reply_waits_for_it_so_an_unlock_never_saves_over_the_backends_list_with_defaults()
    {
        scene.Tap("//ClickPlayerBtn1");
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the fetch");
        TapChapter(1, 3);
        Assert.Empty(scene.Ads.Requests);

        scene.AnswerArchive(Archive(0, 0, -1, -1, 0, -1, -1, -1));
        scene.WaitFor(() => scene.Ads.Requests.Count == 1, "the unlock video after the reply");

        var save = scene.Poster.Requests[^1];
        Assert.Equal("{\"userId\":49,\"code\":\"b001\",\"status\":[0,0,0,-1,0,-1,-1,-1]}", save.Body);
    }

    [Fact]
    public void A_locked_tap_whose_reply_unlocked_it_plays_at_once_and_a_failed_fetch_is_asked_again_by_the_next_locked_tap()
    {
        scene.Tap("//ClickPlayerBtn2");
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the fetch");
        scene.Poster.AnswerNext(HttpReply.Failure("connection refused"));
        scene.WaitFor(() => !scene.Poster.Pending.Any(), "the failure");
        // Lets the failure be handled before the draw count is read; it must still be 1, as a
        // failed fetch draws nothing new.
        scene.Wait(0.1);
        Assert.Equal(1, scene.Map.DrawCount);
        Assert.Contains("connection refused", log.Errors);

        // With no archive loaded, the locked tap sends a new fetch and is remembered. The reply
        // opens chapter 3, so the remembered tap plays it without a video.
        TapChapter(2, 3);
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the second fetch");
        Assert.Empty(scene.Ads.Requests);
        scene.AnswerArchive(Archive(0, 0, 0, -1, -1, -1, -1, -1));

        scene.WaitForLine("第三章开始了。");
        Assert.Empty(scene.Ads.Requests);
    }

    [Fact]
    public void Hiding_the_map_ends_a_pending_fetch_and_the_next_showing_starts_again_from_the_defaults()
    {
        scene.OpenMap(1, Archive(0, 0, 0, 0, 0, 0, 0, 0));
        scene.Tap("//Panel_Top_1/ClickBackHomeBtn");
        scene.Tap("//ClickPlayerBtn1");

        // Read before the second fetch is answered. The first showing had all chapters open, so -1
        // proves that those states were dropped and not carried over.
        Assert.Equal(-1, scene.Map.curRoleChapStateArray[1]);
        Assert.Equal((false, true, true), Looks(1, 2));
        scene.WaitFor(() => scene.Poster.Pending.Any(), "the new fetch");
        scene.AnswerArchive(Archive(0, 0, 0, 0, 0, 0, 0, 0));
        scene.WaitFor(() => scene.Map.IsArchiveLoaded, "the reply");
        Assert.Equal((true, false, false), Looks(1, 2));
    }

    [Fact]
    public void Each_chapter_shows_its_scripts_title_and_items_without_a_script_their_number()
    {
        scene.OpenMap(1);

        Assert.Equal("雨夜的书店", scene.Harness.TextOf("//Panel_Top_1/Level_1/Bg/textTitle"));
        Assert.Equal("告白", scene.Harness.TextOf("//Panel_Top_1/Level_2/Bg/textTitle"));
        // Chapter 5 has no script to take a title from, so its item falls back to the number text,
        // which is a different node from the title.
        Assert.Equal("第5章", scene.Harness.TextOf("//Panel_Top_1/Level_5/Bg/textNumber"));
    }
}
