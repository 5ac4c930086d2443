/*
 * Plays the sample chapter through the real story screen, from taps on its buttons down to the
 * saves on disk. Each test calls Boot, which registers the game on the harness's world and loads
 * the story scene, then moves on with AdvanceToChoice or AdvanceToVideo, both built on WaitFor.
 * The key-value store is held by the test and given to the world, so unlocks and seen lines can be
 * read from it directly, while save files go to a temporary folder made for each test.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.story;

public sealed class SampleChapterScreenTests : IDisposable
{
    private readonly GameHarness harness = new();
    private readonly string dataDir = Directory.CreateTempSubdirectory("lovestream-story-").FullName;
    private readonly MemoryKeyValueStore store = new();

    private const double AdSeconds = 0.5;

    /// <summary>
    /// Runs before Boot, so the store is already in the world when the game is registered.
    /// </summary>
    public SampleChapterScreenTests() => harness.World.SetService<IKeyValueStore>(store);

    /// <summary>
    /// A fail rate of 0 lets the videos play; 1 is for the test in which none may load.
    /// </summary>
    private void Boot(double adFailRate = 0)
    {
        GameBoot.Register(harness.World, new GameSettings { DataDir = dataDir, AdSeconds = AdSeconds, AdFailRate = adFailRate });
        Assert.Contains("story", GameBoot.ScreenNames);
        harness.World.LoadScene("story");
    }

    /// <summary>
    /// Looked up again at each use and never null-checked, so Boot must have loaded the scene
    /// first.
    /// </summary>
    private StoryPlayer Player => harness.World.FindFirstActive<SampleChapterScreen>()!.Player!;

    private string Line => Player.ShownLine?.Text ?? "";

    private string SaveFolder => Path.Combine(dataDir, "saves");

    public void Dispose()
    {
        // The harness goes first, because the game it runs keeps its saves in the folder deleted
        // next.
        harness.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void The_story_screen_plays_the_sample_with_a_watched_video_unlocking_the_song_and_favourability_kept()
    {
        Boot();
        AdvanceToChoice();
        harness.Tap("//OnClickChoice2");
        AdvanceToVideo();
        Assert.False(harness.IsVisible("//noticeBanner"), "no stand-in banner instead of the video");
        // The video lasts 0.5 s, so 0.6 s takes the game past its end before the close button is
        // tapped.
        harness.Wait(AdSeconds + 0.1);
        harness.Tap("//OnCloseAd");
        AdvanceToChoice();

        Assert.True(harness.Find("//OnClickChoice1").GetComponent<Button>()!.Interactable, "the watched video unlocked the song");
        Assert.Equal(1, store.GetInt("sample_song"));
        Assert.Equal(-1, harness.World.FindFirstActive<SampleChapterScreen>()!.Commands!.Favorability["简宁"]);
        Assert.True(store.HasKey(StorySeenLines.KeyPrefix + Player.ShownLine!.LineId), "seen lines go to the key-value store");

        harness.Tap("//OnClickChoice1");
        WaitFor(() => Line == "她清了清嗓子，轻轻哼起一首你从没听过的歌。", "the song");
    }

    [Fact]
    public void A_video_that_fails_to_load_leaves_the_song_locked_and_the_chapter_goes_on()
    {
        Boot(adFailRate: 1);
        AdvanceToChoice();
        harness.Tap("//OnClickChoice2");
        // No video comes up here, so there is no close button to wait for and the next stop is the
        // second menu.
        AdvanceToChoice();

        Assert.False(harness.Find("//OnClickChoice1").GetComponent<Button>()!.Interactable, "the song stays locked");
        Assert.Equal(0, store.GetInt("sample_song"));
    }

    [Fact]
    public async Task Saves_live_under_the_data_folder_and_closing_the_game_writes_an_autosave_at_the_current_line()
    {
        Boot();
        WaitFor(() => Player.IsLineWaiting, "the first line");
        Assert.True(File.Exists(Path.Combine(SaveFolder, "auto-1.json")), "the chapter-start autosave");
        harness.Tap("//textBox");
        harness.Tap("//textBox");
        WaitFor(() => Player.IsLineWaiting && Line == "今天就播到这里啦，谢谢大家……咦？你怎么还在？", "the second line");

        GameBoot.Shutdown(harness.World);

        // The chapter start has already filled auto-1, so the autosave written on closing is found
        // in auto-2.
        var closing = await new StorySlotStore(SaveFolder, harness.WallClock).ReadAsync("auto-2");
        Assert.NotNull(closing);
        Assert.Equal(Line, closing.Info.LastLine);
        Assert.Equal("简宁", closing.Info.LastSpeaker);
        Assert.NotEmpty(closing.Info.Thumbnail);
    }

    private void AdvanceToChoice()
    {
        for (var taps = 0; taps < 80 && !harness.IsVisible("//choiceMenu"); taps++)
        {
            // Either may come next, so waiting for a line alone would time out at the menu.
            WaitFor(() => Player.IsLineWaiting || harness.IsVisible("//choiceMenu"), "a line or a choice");
            if (Player.IsLineWaiting)
            {
                harness.Tap("//textBox");
                harness.Wait(0.05);
            }
        }

        // If 80 taps did not bring up the menu, this throws in the end, so a caller never goes on
        // without one.
        WaitFor(() => harness.IsVisible("//choiceMenu"), "a choice");
    }

    private void AdvanceToVideo()
    {
        for (var taps = 0; taps < 80 && !harness.IsVisible("//OnCloseAd"); taps++)
        {
            WaitFor(() => Player.IsLineWaiting || harness.IsVisible("//OnCloseAd"), "a line or the video");
            if (Player.IsLineWaiting)
            {
                harness.Tap("//textBox");
                harness.Wait(0.05);
            }
        }

        WaitFor(() => harness.IsVisible("//OnCloseAd"), "the video");
    }

    // Script reads and saves finish in real time, so frames also give the thread pool a moment.
    private void WaitFor(Func<bool> condition, string what)
    {
        // The condition is tested before each step, so one that already holds costs no frame; one
        // that never holds throws after 3001 steps, with the line on show in the message.
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 3000)
            {
                throw new TimeoutException("waited too long for " + what + " (showing \"" + Line + "\")");
            }

            harness.Step();
            Thread.Sleep(1);
        }
    }
}
