/*
 * Plays test chapters by taps and checks what outlives a restart: favourability, story position
 * and the offer to continue. PlayToTheKindAnswer brings a scene to a known line with a known
 * score, and Restart then swaps the scene field for a new one over the same store and data folder.
 * What a test still finds after that swap was read back from the store or the folder. Autosaves
 * are followed through the captured log, whose lines end with the reason for the save.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

public sealed class ChapterSaveTests : IDisposable
{
    private readonly CapturedLog log = new();
    /// <summary>
    /// Not readonly, because Restart replaces it; Dispose then cleans up the newest scene, which by
    /// then owns the data folder.
    /// </summary>
    private ChapterScene scene = new();

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// A name without a score reads as 0, so a fresh run and a missing entry look the same here.
    /// </summary>
    private int Favourability(string name) => scene.Manager.clientStorge!.Scores.GetValueOrDefault(name);

    /// <summary>
    /// Leaves role 1's first chapter waiting on the line after the first choice, with a score of 5,
    /// which the tests expect to see again later.
    /// </summary>
    private void PlayToTheKindAnswer()
    {
        scene.Open(SceneNames.StartScene);
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.AdvanceUntil(() => scene.Harness.IsVisible("//choiceMenu"), "the first choice");
        scene.Tap("//OnClickChoice1");
        scene.WaitForLine("谢谢你。");
        Assert.Equal(5, Favourability("林小雨"));
    }

    /// <summary>
    /// Objects taken from the old scene, such as its engine or map, must not be used after this,
    /// since the old scene has been disposed.
    /// </summary>
    private void Restart()
    {
        scene = scene.Restart();
        scene.Open(SceneNames.StartScene);
    }

    [Fact]
    public void A_chapter_played_by_taps_and_saved_midway_comes_back_after_a_restart_with_its_favourability_and_position()
    {
        PlayToTheKindAnswer();
        scene.Tap("//OnClickQuickSave");
        scene.WaitFor(() => File.Exists(Path.Combine(scene.DataDir, "saves", "quick.json")), "the quick save");

        Restart();
        // The restarted run begins at 0 and at the chapter's first line, so the 5 and the later
        // line below can come from the loaded save and not from leftover state.
        Assert.Equal(0, Favourability("林小雨"));
        scene.OpenMap(1);
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");
        scene.Tap("//OnClickQuickLoad");

        scene.WaitForLine("谢谢你。");
        Assert.Equal(5, Favourability("林小雨"));
        scene.AdvanceUntil(() => scene.Harness.IsVisible("//choiceMenu"), "the song choice");
        scene.Tap("//OnClickChoice2");
        scene.AdvanceUntil(() => scene.Harness.IsVisible("//UILevelView/Panel_Top_1"), "the end of the chapter");
    }

    [Fact]
    public void A_chapter_played_to_its_end_offers_no_continue_until_it_is_started_again()
    {
        PlayToTheKindAnswer();
        scene.AdvanceUntil(() => scene.Harness.IsVisible("//choiceMenu"), "the song choice");
        scene.Tap("//OnClickChoice2");
        scene.AdvanceUntil(() => scene.Harness.IsVisible("//UILevelView/Panel_Top_1"), "the end of the chapter");
        var engine = scene.Harness.World.GetService<StoryEngine>();
        var store = scene.Harness.World.GetService<LoveStream.Engine.Storage.IKeyValueStore>();

        // Off the scene's thread: the game's context runs continuations only when the scene steps.
        Dictionary<string, string> Offers(LoveStream.Engine.Storage.IKeyValueStore? finished) =>
            Task.Run(() => UILevelView.NewestAutosaves(engine.Slots, finished)).GetAwaiter().GetResult();

        var afterTheEnd = Offers(store);
        // The first start has already logged such a line, so the wait below looks for a higher
        // count and not for the mere presence of one.
        var starts = log.Infos.Count(l => l.EndsWith("(ChapterStart)", StringComparison.Ordinal));
        scene.Tap("//Panel_Top_1/Level_1");
        scene.WaitForLine("欢迎光临。");
        scene.WaitFor(() => log.Infos.Count(l => l.EndsWith("(ChapterStart)", StringComparison.Ordinal)) > starts, "the new start's autosave");
        var startedAgain = Offers(store);

        // Its start and choice autosaves are still there, for the load screen; only the offer goes.
        Assert.Contains("role1_ch1", Offers(null).Keys);
        Assert.DoesNotContain("role1_ch1", afterTheEnd.Keys);
        Assert.Contains("role1_ch1", startedAgain.Keys);
    }

    [Theory]
    [InlineData("//backHomeBtn")]
    [InlineData("//UIChapBack")]
    public void Leaving_by_the_home_or_the_back_button_autosaves_the_chapter_and_the_map_offers_to_continue_it_after_a_restart(string button)
    {
        PlayToTheKindAnswer();
        scene.Tap(button);
        // The save finishes some time after the tap, so the restart has to wait for its log line.
        scene.WaitFor(() => log.Infos.Any(l => l.EndsWith("(GameClosing)", StringComparison.Ordinal)), "the leaving autosave");
        Assert.Empty(log.Errors);
        if (button == "//UIChapBack")
        {
            // The back button lands on the map, which offers the chapter's continue once the save is written.
            scene.WaitFor(() => scene.Harness.IsVisible("//Panel_Top_1/Level_1/OnClickContinue"), "the continue offer on the map");
        }

        Restart();
        scene.OpenMap(1);
        // OpenMap returns once the archive reply is in, which does not cover the lookup of
        // continue slots, so that needs its own wait.
        scene.WaitFor(() => scene.Map.ContinueSlots.ContainsKey(1), "the continue offer");
        Assert.True(scene.Harness.IsVisible("//Panel_Top_1/Level_1/OnClickContinue"));
        Assert.False(scene.Harness.Find("//Panel_Top_1/Level_2/OnClickContinue").ActiveSelf);

        scene.Tap("//Panel_Top_1/Level_1/OnClickContinue");
        scene.WaitForLine("谢谢你。");
        Assert.Equal(5, Favourability("林小雨"));
        Assert.False(scene.Map.Node.ActiveSelf);
        Assert.True(scene.Harness.IsVisible("//UIChapBack"));
        Assert.True(scene.Harness.IsVisible("//backHomeBtn"));
    }

    [Fact]
    public async Task The_store_puts_its_own_dictionary_in_a_save_and_a_state_without_its_record_keeps_the_scores()
    {
        scene.Open(SceneNames.StartScene);
        var store = scene.Manager.clientStorge!;
        // Filled while there are no scores yet. The change to 4 comes afterwards, so the last
        // assertion also shows that this earlier state did not pick it up.
        var empty = new StoryStateMap();
        await store.SerializeState(empty);
        store.ChangeFavoriability("苏晴", 4);

        var saved = new StoryStateMap();
        await store.SerializeState(saved);
        Assert.Equal(4, saved.GetState<ClientStorge.GameState>()!.characterFavorabilityDictionary["苏晴"]);
        Assert.Equal(StoryStateMap.KeyOf(typeof(ClientStorge.GameState), null), Assert.Single(saved.Records.Keys));

        // A state with no record leaves the score at 4, while the state below, saved with no
        // scores, clears it.
        await store.DeserializeState(new StoryStateMap());
        Assert.Equal(4, store.Scores["苏晴"]);

        await store.DeserializeState(empty);
        Assert.Empty(store.Scores);
    }
}
