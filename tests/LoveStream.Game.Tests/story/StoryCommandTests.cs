using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

public sealed class StoryCommandTests : IDisposable
{
    private readonly ChapterScene scene = new();
    private readonly CapturedLog log = new();

    /// <summary>
    /// Both fields exist before this body runs, so the log is already there while the scene opens.
    /// </summary>
    public StoryCommandTests() => scene.Open(SceneNames.StartScene);

    public void Dispose()
    {
        log.Dispose();
        scene.Dispose();
    }

    /// <summary>
    /// Tests that drop the returned task count on the command having done its work when Run
    /// returns. PlayAD goes on until its video ends, so its task must be kept and waited for.
    /// </summary>
    private Task Run(string identifier, params (string Name, StoryValue Value)[] args) => RunIn(CancellationToken.None, identifier, args);

    // Runs a command in a play that ends when `play` is cancelled.
    private Task RunIn(CancellationToken play, string identifier, params (string Name, StoryValue Value)[] args)
    {
        // An unknown name throws here, in the caller, and not inside a task that a test might
        // drop.
        var command = scene.Engine.Registry.FindCommand(identifier)?.Custom ?? throw new InvalidOperationException(identifier + " is not registered");
        return command.ExecuteAsync(new StoryCommandArguments(args.ToDictionary(a => a.Name, a => a.Value)), play);
    }

    private static (string, StoryValue) S(string name, string value) => (name, StoryValue.FromString(value));

    private static (string, StoryValue) I(string name, int value) => (name, StoryValue.FromInt(value));

    [Fact]
    public void Favourability_adds_up_per_name_and_logs_the_rising_then_the_falling_form()
    {
        // The first two calls add up to 5 - 3 = 2. The third has no number, so it scores 0, still
        // creates an entry and logs the falling form without a figure. The fourth has no name, so
        // it scores nobody and logs only the plain greeting, which leaves two entries.
        Run("changefavoriability", S("name", "林小雨"), I("favorability", 5));
        Run("changefavoriability", S("name", "林小雨"), I("favorability", -3));
        Run("changefavoriability", S("name", "苏晴"));
        Run("changefavoriability", I("favorability", 9));

        Assert.Equal(2, scene.Manager.clientStorge!.Scores["林小雨"]);
        Assert.Equal(0, scene.Manager.clientStorge.Scores["苏晴"]);
        Assert.Equal(2, scene.Manager.clientStorge.Scores.Count);
        Assert.Equal(
            ["Hello, 林小雨! 你的好感度加了5", "Hello, 林小雨! 你的好感度降了-3", "Hello, 苏晴! 你的好感度降了", "Hello World!"],
            log.Infos.Where(l => l.StartsWith("Hello", StringComparison.Ordinal)));
        Assert.Equal(2, FavoriabilityFunctions.GetFavoriability("林小雨"));
        // A name that was never scored reads as 0.
        Assert.Equal(0, FavoriabilityFunctions.GetFavoriability("夏沫"));
    }

    [Fact]
    public void A_PlayAD_the_story_moved_on_from_leaves_nothing_behind_so_only_the_next_ones_own_video_decides_its_choice()
    {
        // Held videos report no end by themselves, so the test decides when each one finishes.
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.Held);
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.Held);
        using var movedOn = new CancellationTokenSource();
        var first = RunIn(movedOn.Token, "PlayAD", S("choiceName", "c1"));
        movedOn.Cancel();

        // The second request ends the first one's: that must not count as the second video's end.
        var second = Run("PlayAD", S("choiceName", "c2"));
        scene.Step();
        Assert.False(second.IsCompleted, "the first video's end was taken for the second's");

        // Playing keeps the order in which videos were shown, so index 1 is the second one.
        // Completion alone, with no close after it, must be enough for the command to go on.
        scene.Ads.Playing[1].OnVideoCompleted();
        scene.WaitFor(() => second.IsCompleted, "the second video");
        Assert.Equal([0, 1], new[] { "c1", "c2" }.Select(CustomFunctions.GetChoiceLock));
        // The abandoned command stays pending even after its play was cancelled; it neither
        // finishes nor unlocks c1.
        Assert.False(first.IsCompleted);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PlayAD_waits_for_the_video_and_unlocks_only_when_it_was_watched(bool watched, int lockAfter)
    {
        // Queued before the command runs, because the SDK picks the outcome when the request
        // arrives.
        scene.Ads.Next.Enqueue(watched ? OutcomeAdSdk.Outcome.Watched : OutcomeAdSdk.Outcome.Skipped);
        var play = Run("PlayAD", S("choiceName", "role1_ch1_song"));
        scene.WaitFor(() => play.IsCompleted, "the video");

        Assert.True(play.IsCompletedSuccessfully);
        Assert.Equal(lockAfter, CustomFunctions.GetChoiceLock("role1_ch1_song"));
        // Single also proves that one command makes exactly one request.
        Assert.Equal(DataManager.Instance.androidADCode["choice"], scene.Ads.Requests.Single().AdUnitCode);
        Assert.Contains("播放广告", log.Infos);
        // Covers both cases: the message must be there after a watched video and absent after a
        // skipped one.
        Assert.Equal(watched, log.Infos.Contains("看完广告选项"));
    }

    [Fact]
    public void Two_PlayADs_the_first_failing_unlock_only_the_second_and_a_video_that_never_loads_still_lets_the_script_go_on()
    {
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.Skipped);
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.Watched);
        // In this case no ad object is ever handed over, so the command has to finish on the load
        // failure alone.
        scene.Ads.Next.Enqueue(OutcomeAdSdk.Outcome.NotLoaded);
        var first = Run("PlayAD", S("choiceName", "c1"));
        scene.WaitFor(() => first.IsCompleted, "the first video");
        var second = Run("PlayAD", S("choiceName", "c2"));
        scene.WaitFor(() => second.IsCompleted, "the second video");
        var third = Run("PlayAD", S("choiceName", "c3"));
        scene.WaitFor(() => third.IsCompleted, "the video that does not load");

        Assert.Equal([0, 1, 0], new[] { "c1", "c2", "c3" }.Select(CustomFunctions.GetChoiceLock));
        CustomFunctions.SetChoiceUnLock("c3");
        // The lock is stored under the bare choice name, with 1 meaning open.
        Assert.Equal(1, scene.Store.GetInt("c3"));
    }

    [Theory]
    [InlineData("resultStr")]
    [InlineData("roleName")]
    public void ShowEnding_with_one_parameter_logs_the_missing_result_and_shows_nothing(string given)
    {
        // The value is matched to whichever parameter is given. The same message is expected both
        // ways, even when roleName is the one left out.
        Run("ShowEnding", S(given, given == "resultStr" ? "happy" : "linxiaoyu"));

        Assert.Contains("缺少resultStr参数", log.Infos);
        Assert.False(scene.Manager.uiEnding!.Node.ActiveSelf);
    }

    [Fact]
    public void ShowRecording_without_a_type_logs_it_and_leaves_the_overlay_alone()
    {
        Run("ShowRecording");

        Assert.Contains("缺少recordType参数", log.Infos);
        Assert.False(scene.Manager.uiRecording!.Node.ActiveSelf);
        // The state must still be the one from before the command, so a hidden overlay alone is
        // not enough.
        Assert.Equal("ready", scene.Manager.uiRecording.recordState);
    }

    [Fact]
    public void ClearKeyStore_deletes_every_key_so_the_next_start_replays_the_beginner_chapter()
    {
        // The keys cover a progress flag, a choice lock and a text value, to show that clearing is
        // not limited to one kind.
        scene.Store.SetInt(UIChapBeginnerGuidance.GuidanceKey, 1);
        scene.Store.SetInt("role1_ch1_song", 1);
        scene.Store.SetString("account", "someone");

        Run("clearKeyStore");

        Assert.False(scene.Store.HasKey(UIChapBeginnerGuidance.GuidanceKey));
        Assert.False(scene.Store.HasKey("role1_ch1_song"));
        Assert.False(scene.Store.HasKey("account"));
        // A second scene over the same store stands for starting the game again: only what the
        // store kept carries over.
        using var restart = new ChapterScene(scene.Store);
        restart.Open(SceneNames.ChapBeginnerScene);
        restart.WaitForLine("欢迎来到心动直播。");
        // The key was deleted above, so a 1 here was written by the replayed chapter.
        Assert.Equal(1, scene.Store.GetInt(UIChapBeginnerGuidance.GuidanceKey));
    }

    [Fact]
    public void The_lint_and_the_engine_know_the_same_commands_with_the_same_parameters()
    {
        var lint = StoryCommandSignatures.ForLint();
        foreach (var (identifier, parameters) in StoryCommandSignatures.Commands)
        {
            var running = scene.Engine.Registry.FindCommand(identifier);
            // A signature alone would let the lint pass a command the engine cannot run, so an
            // implementation is required too.
            Assert.NotNull(running?.Custom);
            Assert.Equal(parameters, running.Parameters);
            Assert.Equal(parameters, lint.FindCommand(identifier)!.Parameters);
        }

        // Functions are also compared by result type, which commands do not have.
        foreach (var (name, parameters, result) in StoryCommandSignatures.Functions)
        {
            var function = scene.Engine.Registry.FindFunction(name);
            Assert.NotNull(function);
            Assert.Equal(parameters, function.Parameters);
            Assert.Equal(result, function.Result);
        }
    }
}
