/*
 * Follows a player through the beginner chapter, the role selection, the chapter map and a running
 * chapter, using taps on node paths and checks of which screens are visible. ChapterScene supplies
 * the world, the store and a fake backend, and its wait helpers advance frames until a condition
 * or a story line is reached. Tests that involve a role first open the main scene, then the map,
 * then a chapter, as each screen is reached from the one before. DataManager.Instance holds the
 * selected role outside the scene.
 */
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

public sealed class ChapterFlowTests : IDisposable
{
    private readonly CapturedLog log = new();
    private ChapterScene scene = new();

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    private bool Shown(string path) => scene.Harness.IsVisible(path);

    /// <summary>
    /// A null case leaves the key unset. Only a stored 1 skips the chapter; an unset key and 2 both
    /// play it, and in all three cases the key reads 1 afterwards.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_beginner_chapter_plays_unless_xsyd_is_1_and_the_key_is_written_before_it_plays(int? stored, bool plays)
    {
        if (stored is { } value)
        {
            scene.Store.SetInt(UIChapBeginnerGuidance.GuidanceKey, value);
        }

        scene.Load(SceneNames.ChapBeginnerScene);
        scene.Step();

        // Read after a single step and before any story line is awaited, so the key is known to be
        // written at the start and not at the end of the chapter.
        Assert.Equal(1, scene.Store.GetInt(UIChapBeginnerGuidance.GuidanceKey));
        if (plays)
        {
            Assert.Equal(SceneNames.ChapBeginnerScene, scene.World.SceneName);
            Assert.True(Shown("//btn_skip"));
            Assert.True(Shown("//waitAnim"));
            scene.WaitForLine("欢迎来到心动直播。");
        }
        else
        {
            scene.WaitFor(() => scene.World.SceneName == SceneNames.StartScene, "the main scene");
        }
    }

    [Fact]
    public void A_player_who_quits_during_the_beginner_chapter_goes_straight_to_the_main_scene_next_time()
    {
        scene.Open(SceneNames.ChapBeginnerScene);
        scene.WaitForLine("欢迎来到心动直播。");
        // The chapter is left unfinished. The key written when it began survives the restart, and
        // that alone sends the second load to the main scene.
        scene = scene.Restart();
        scene.Load(SceneNames.ChapBeginnerScene);
        scene.WaitFor(() => scene.World.SceneName == SceneNames.StartScene, "the main scene");
    }

    [Fact]
    public void The_beginner_chapter_hides_its_waiting_animation_and_ends_in_the_main_scene()
    {
        scene.Open(SceneNames.ChapBeginnerScene);
        scene.WaitForLine("欢迎来到心动直播。");
        Assert.Contains("ShowChapWaitTrue", log.Infos);
        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitForLine("新手剧情的最后一句。");
        Assert.False(Shown("//waitAnim"));
        Assert.Contains("ShowChapWaitFalse", log.Infos);

        scene.Tap("//textBox");
        scene.Tap("//textBox");
        scene.WaitFor(() => scene.World.SceneName == SceneNames.StartScene, "the main scene");
        scene.WaitFor(() => scene.Harness.IsVisible("//ClickPlayerBtn1"), "the hall");
    }

    [Fact]
    public void Skip_asks_first_cancel_keeps_the_chapter_and_confirm_opens_the_main_scene()
    {
        // Both answers of the dialog are tried in one run: cancelling must leave the skip button
        // usable, as the second tap on it depends on that.
        scene.Open(SceneNames.ChapBeginnerScene);
        scene.Tap("//btn_skip");
        Assert.True(Shown("//UISkip"));
        scene.Tap("//UISkip/onClickCancel");
        Assert.False(Shown("//UISkip"));
        Assert.Equal(SceneNames.ChapBeginnerScene, scene.World.SceneName);

        scene.Tap("//btn_skip");
        scene.Tap("//UISkip/OpenStartScene");
        scene.WaitFor(() => scene.World.SceneName == SceneNames.StartScene, "the main scene");
    }

    [Fact]
    public void Role_4_only_toasts_and_leaves_the_role_the_selection_and_the_hall_as_they_were()
    {
        scene.Open(SceneNames.StartScene);
        // Set to 2 beforehand so that a write of 4 by the tap would be noticed.
        DataManager.Instance.curBtnIndex = 2;

        scene.Tap("//ClickPlayerBtn4");

        Assert.Equal(2, DataManager.Instance.curBtnIndex);
        Assert.True(Shown("//LevelCtrl"));
        Assert.True(Shown("//UIPanel"));
        Assert.False(Shown("//UILevelView"));
        Assert.Contains(scene.World.Roots, r => ShowsText(r, LevelCtrl.ComingSoonToast));
    }

    [Theory]
    [InlineData(1, "b001")]
    [InlineData(2, "b002")]
    [InlineData(3, "b003")]
    public void A_role_button_opens_that_roles_map_over_a_hidden_hall_and_fetches_its_archive(int role, string code)
    {
        scene.Open(SceneNames.StartScene);
        Assert.True(Shown("//OnClickRukouReward"));

        scene.OpenMap(role);

        Assert.Equal(role, DataManager.Instance.curBtnIndex);
        Assert.False(Shown("//UIPanel"));
        // ActiveSelf looks at the node's own switch. A plain visibility check could pass merely
        // because a parent is hidden.
        Assert.False(scene.Harness.Find("//OnClickRukouReward").ActiveSelf, "the hall's sidebar entry stays up under the map");
        Assert.True(Shown("//UILevelView/Panel_Top_" + role));
        // Exactly one of the three role panels may show; with the line above, that rules out
        // another role's panel being left on.
        Assert.Single(Enumerable.Range(1, 3), n => Shown("//UILevelView/Panel_Top_" + n));
        // Single also proves that opening the map sends one request and no more.
        Assert.Equal("{\"userId\":49,\"code\":\"" + code + "\"}", scene.Poster.Requests.Single().Body);
        Assert.Equal("http://backend.test/" + UILevelView.ArchiveGetPath, scene.Poster.Requests.Single().Url);
        Assert.Contains("点击的index" + role, log.Infos);
    }

    /// <summary>
    /// The expected count is 1 after the scene starts and 2 after role 1 is chosen. Choosing roles
    /// 2 and 3 must leave it at 2, and the short wait gives a late third hiding time to appear.
    /// </summary>
    [Fact]
    public void The_title_is_hidden_when_the_role_selection_starts_and_at_the_first_role_choice_only()
    {
        scene.Open(SceneNames.StartScene);
        scene.WaitFor(() => HideCount() == 1, "the start's title hiding");

        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/ClickBackHomeBtn");
        scene.OpenMap(2);
        scene.Tap("//Panel_Top_2/ClickBackHomeBtn");
        scene.OpenMap(3);
        scene.Wait(0.2);

        Assert.Equal(2, HideCount());
        // The search sees active components only, so null is accepted for the case where the role
        // selection is hidden under the map. If one is found, its flag must be set.
        Assert.True(scene.World.FindFirstActive<LevelCtrl>() is null or { isHideTitleUI: true });
    }

    [Fact]
    public void The_home_button_shows_once_per_chapter_tap_and_takes_the_player_back_to_the_hall()
    {
        scene.Open(SceneNames.StartScene);
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");

        Assert.True(Shown("//backHomeBtn"));
        Assert.True(Shown("//UIChapBack"));
        Assert.False(Shown("//UILevelView"));
        scene.Tap("//backHomeBtn");
        Assert.False(Shown("//backHomeBtn"));
        // Asking for the button again without a new chapter tap must do nothing, since its one
        // showing for this tap is used up.
        scene.Manager.showHomeBtn();
        Assert.False(Shown("//backHomeBtn"));
        Assert.True(Shown("//UIPanel"));
        Assert.True(Shown("//LevelCtrl"));
        Assert.Contains("gotoDefault", log.Infos);
    }

    /// <summary>
    /// The replay shows the map node again with a horizontal scale of 0, so it runs its showing,
    /// including a new archive fetch, without being seen. After the countdown the node is hidden,
    /// its scale returns to 1 and the chapter starts over.
    /// </summary>
    [Fact]
    public void Replay_while_the_map_is_hidden_reruns_its_showing_and_restarts_the_chapter_tapped_last_half_a_second_later()
    {
        scene.Open(SceneNames.StartScene);
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");
        scene.Tap("//textBox");
        // Taken before the replay so that the comparison below counts only the fetch it causes.
        var fetches = scene.Poster.Requests.Count;

        scene.Manager.gotoLevel();

        var map = scene.Map;
        Assert.True(map.Node.ActiveSelf);
        Assert.Equal(0f, map.Node.LocalScale.X);
        Assert.True(Shown("//UIChapBack"));
        Assert.Equal(fetches + 1, scene.Poster.Requests.Count);
        Assert.Contains("gotoLevel:True", log.Infos);
        // The countdown lasts 0.5 seconds: at 0.4 the flag is still set, and at 0.55, after the
        // next wait, it has run out. The timer is then back at 0.5, ready for another replay.
        scene.Wait(0.4);
        Assert.True(map.resetPlayScript);
        scene.Wait(0.15);
        Assert.False(map.resetPlayScript);
        Assert.False(map.Node.ActiveSelf);
        Assert.Equal(1f, map.Node.LocalScale.X);
        Assert.Equal(0.5f, map.time);
        scene.WaitForLine("欢迎光临。");
    }

    /// <summary>
    /// One frame equal to the full countdown must finish it, so reaching zero exactly counts as the
    /// end and no further frame is needed.
    /// </summary>
    [Fact]
    public void A_frame_of_half_a_second_ends_the_replay_countdown_at_once()
    {
        scene.Open(SceneNames.StartScene);
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");

        scene.Manager.gotoLevel();
        scene.OnFrameLoop();
        scene.Harness.Step(0.5f);

        Assert.False(scene.Map.resetPlayScript);
        Assert.False(scene.Map.Node.ActiveSelf);
    }

    /// <summary>
    /// Unlike the home button, this one leads to the map and not to the hall, so UIPanel must stay
    /// hidden while the panel of role 2 returns.
    /// </summary>
    [Fact]
    public void The_in_story_back_button_returns_to_the_map_of_the_same_role_and_hides_itself()
    {
        scene.Open(SceneNames.StartScene);
        scene.OpenMap(2);
        scene.Tap("//Panel_Top_2/Level_1");
        scene.WaitForLine("准备开播。");

        scene.Tap("//UIChapBack");

        Assert.True(Shown("//UILevelView/Panel_Top_2"));
        Assert.False(Shown("//UIChapBack"));
        Assert.False(Shown("//backHomeBtn"));
        Assert.False(Shown("//UIPanel"));
    }

    /// <summary>
    /// Searches depth first for a label with exactly this text. An inactive node ends the search of
    /// its branch, so a toast that exists but is hidden doesn't count.
    /// </summary>
    private static bool ShowsText(Engine.Ui.Node node, string text) =>
        node.ActiveInHierarchy && (node.GetComponent<Engine.Ui.Label>()?.Text == text || node.Children.Any(c => ShowsText(c, text)));

    /// <summary>
    /// Reads the counter from the scene's store, where story variables sit under a common key
    /// prefix.
    /// </summary>
    private int HideCount() => scene.Store.GetInt(StoryVariables.KeyPrefix + "hideTitleCount");
}
