/*
 * Checks saving and loading at engine level: what a save restores, how slots are listed, and where
 * play resumes when the script has changed since. A save is captured from a running sample story
 * and loaded into the same runner or into a second story built from edited text. Tests that go
 * through slot files use a folder of their own and a clock that moves only when told to. The
 * edited stories receive the first story's store, as a player would keep it across an update.
 */
using LoveStream.Engine.Story;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Story;

public sealed class SampleSaveLoadTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, since xUnit creates a new instance of the
    /// class for every test.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lovestream-story-" + Guid.NewGuid().ToString("N"));
    private readonly ManualWallClock clock = new(new DateTime(2025, 3, 14, 1, 30, 0));

    public void Dispose()
    {
        // Some tests never write a slot, and deleting a folder that doesn't exist would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Saving_to_a_slot_playing_on_and_loading_returns_the_same_line_and_variables()
    {
        var sample = new SampleStory();
        var slots = new StorySlotStore(folder, clock);
        _ = sample.Play();
        var savedLine = sample.Presenter.AdvanceTo("都这么晚了");
        await slots.WriteAsync("1", await sample.Runner.CaptureSaveAsync(), [0x89, 0x50, 0x4E, 0x47]);
        // Plays on through the choice so that line, variables and backlog all differ from the save
        // before it is loaded.
        sample.Presenter.Advance();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceTo("对了，柳婷");
        Assert.Equal(2, sample.Affection);

        var file = await slots.ReadAsync("1");
        var result = await sample.Runner.LoadAsync(file!.Save);

        Assert.True(result.Resumed);
        Assert.Null(result.Notice);
        Assert.Equal(savedLine.LineId, sample.Presenter.Line.LineId);
        Assert.Equal(savedLine.Text, sample.Presenter.Line.Text);
        Assert.Equal(0, sample.Affection);
        // The backlog is restored too: it holds the three lines up to the saved one, not the
        // longer list reached later.
        Assert.Equal(3, sample.Runner.Backlog.Count);
        Assert.Equal("tired", sample.Presenter.LastRestored!.Characters.Single().Pose);
        Assert.Equal("Assets/Backgrounds/NewHall/LiveRoom/main/1002_bg.jpg", sample.Presenter.LastRestored.Background);
        // Shows that the story really continues from the restored line: the next thing it waits
        // for is the choice that follows.
        sample.Presenter.Advance();
        Assert.IsType<StoryChoiceView>(sample.Presenter.Waiting);
    }

    [Fact]
    public async Task A_slot_shows_chapter_title_last_line_time_and_thumbnail()
    {
        var sample = new SampleStory();
        var slots = new StorySlotStore(folder, clock);
        _ = sample.Play();
        sample.Presenter.AdvanceTo("今天就播到这里啦");
        await slots.WriteAsync("2", await sample.Runner.CaptureSaveAsync(), [1, 2, 3]);
        // Separates the two saves in time, so slot 2 must keep its own time and not show the
        // clock's current one.
        clock.Advance(60);
        sample.Presenter.Advance();
        await slots.WriteAsync(StorySlotStore.QuickSlot, await sample.Runner.CaptureSaveAsync(), null);

        var list = await slots.ListAsync();

        Assert.Equal([StorySlotStore.QuickSlot, "2"], list.Select(i => i.Slot));
        var two = list[1];
        Assert.Equal("第一章 · 下播之后", two.ChapterTitle);
        Assert.Equal("简宁", two.LastSpeaker);
        Assert.Equal("今天就播到这里啦，谢谢大家……咦？你怎么还在？", two.LastLine);
        Assert.Equal(new DateTime(2025, 3, 14, 1, 30, 0), two.SavedAt);
        Assert.Equal([1, 2, 3], two.Thumbnail);
        // Saving without a thumbnail gives an empty array when listed, not null.
        Assert.Empty(list[0].Thumbnail);
        // No temporary file may remain beside the finished slot.
        Assert.False(File.Exists(Path.Combine(folder, "2.json.tmp")));
    }

    [Fact]
    public async Task A_components_saved_record_comes_back_on_load()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceTo("柳婷刚才在后台");
        var save = await sample.Runner.CaptureSaveAsync();
        // Replaces the whole dictionary, so the expected content can only come from the save. The
        // load must also drop the 柳婷 entry, not merge it.
        sample.Favour = new Dictionary<string, int> { ["柳婷"] = 9 };

        await sample.Runner.LoadAsync(save);

        Assert.Equal(new Dictionary<string, int> { ["简宁"] = 2 }, sample.Favour);
        Assert.Contains(StoryStateMap.KeyOf(typeof(SampleStory.FavourRecord), null), save.Records.Keys);
    }

    [Fact]
    public async Task A_load_without_the_record_leaves_the_component_as_it_is()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        var save = await sample.Runner.CaptureSaveAsync();
        // Simulates a save that knows nothing of the component. Its current value of 5 must then
        // survive, not be reset.
        save.Records.Clear();
        sample.Favour["简宁"] = 5;

        await sample.Runner.LoadAsync(save);

        Assert.Equal(5, sample.Favour["简宁"]);
    }

    [Fact]
    public async Task A_save_whose_line_was_deleted_resumes_after_the_nearest_earlier_line_with_a_notice()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceTo("我只是来借个充电器");
        var slots = new StorySlotStore(folder, clock);
        await slots.WriteAsync("1", await sample.Runner.CaptureSaveAsync(), null);

        const string Deleted = "柳婷: 好啦好啦，我只是来借个充电器。你们继续，我什么都没看见。\n";
        // Replace does nothing when the text isn't found, so this guards against testing an
        // unedited script after the sample changes.
        Assert.Contains(Deleted, SampleStory.SampleText);
        var edited = new SampleStory(sample.Store, SampleStory.SampleText.Replace(Deleted, "", StringComparison.Ordinal));
        StoryNotice? raised = null;
        edited.Runner.NoticeRaised += n => raised = n;
        var result = await edited.Runner.LoadAsync((await slots.ReadAsync("1"))!.Save);

        Assert.True(result.Resumed);
        Assert.Equal(StoryNoticeKind.ResumedEarlier, result.Notice?.Kind);
        // The notice reaches the caller in two ways, as the load result and through the event, and
        // both must be the same object.
        Assert.Same(result.Notice, raised);
        // Play resumes on a line that still exists, with affection kept at 2. One step then leads
        // to the next remaining line.
        Assert.Equal("你、你别乱说！", edited.Presenter.Line.Text);
        Assert.Equal(2, edited.Affection);
        edited.Presenter.Advance();
        Assert.Equal("现在只剩我们两个了。你想听我唱首歌，还是让我早点休息？", edited.Presenter.Line.Text);
        // The stage comes back as a restored state, so no show command for liuting may run during
        // the load or the step after it.
        Assert.DoesNotContain(edited.Presenter.StageCalls, c => c.StartsWith("show liuting", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_save_whose_whole_run_of_lines_is_gone_resumes_at_its_label_start()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(1);
        var save = await sample.Runner.CaptureSaveAsync();
        // Removes the commands ahead of the saved line and rewords the line itself, so nothing in
        // that run matches the save any more. Changing 啦 to 了 is enough to make it a different
        // line.
        var text = SampleStory.SampleText
            .Replace("$ affection -= 1\n", "", StringComparison.Ordinal)
            .Replace("@changefavoriability name=\"简宁\" favorability=-1\n", "", StringComparison.Ordinal)
            .Replace("@show who=\"jianning\" pose=\"pout\"\n", "", StringComparison.Ordinal)
            .Replace("简宁: 哼，那你现在就可以关掉啦。\n", "简宁: 哼，那你现在就可以关掉了。\n", StringComparison.Ordinal);
        var edited = new SampleStory(sample.Store, text);

        var result = await edited.Runner.LoadAsync(save);

        Assert.Equal(StoryNoticeKind.ResumedAtStart, result.Notice?.Kind);
        // With no earlier line left to hold on to, play starts at the label's beginning, where the
        // reworded line is now the first.
        Assert.Equal("哼，那你现在就可以关掉了。", edited.Presenter.Line.Text);
    }

    /// <summary>
    /// Covers a parent path, a separator, an empty name and a dot. ThrowsAsync accepts only
    /// ArgumentException itself, so a derived exception type would fail the test.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("slot.json")]
    public async Task Slot_names_cannot_leave_the_save_folder(string slot)
    {
        var slots = new StorySlotStore(folder, clock);
        await Assert.ThrowsAsync<ArgumentException>(() => slots.WriteAsync(slot, new StorySave(), null));
    }
}
