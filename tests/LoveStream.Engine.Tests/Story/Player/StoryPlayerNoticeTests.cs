/*
 * Checks that a quick save still loads after its line has been cut from the script. The test saves
 * in one player, rewrites the story file, then starts a second player on the first one's store and
 * save folder. Both players read the same temporary content folder, which is why rewriting the
 * file is enough to give the second one an edited story.
 */
using LoveStream.Engine.Tests.Support;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryPlayerNoticeTests : IDisposable
{
    private const string LateLine = "简宁: 都这么晚了，你明天不用早起吗？";
    private readonly TempDirectory content = new();
    private readonly List<StoryPlayerFixture> fixtures = [];

    public StoryPlayerNoticeTests()
    {
        Directory.CreateDirectory(content.File("story"));
        File.WriteAllText(content.File("story/sample.story"), SampleStory.SampleText);
    }

    public void Dispose()
    {
        // Players go first because they were started on the content folder deleted next. None is
        // disposed mid-test, since the second uses the first one's SaveFolder.
        fixtures.ForEach(f => f.Dispose());
        content.Dispose();
    }

    [Fact]
    public void Loading_a_save_whose_line_was_deleted_resumes_earlier_and_says_so_in_the_banner()
    {
        var before = Start();
        // The range drops the four characters "简宁: ", because the displayed line text carries no
        // speaker.
        before.AdvanceTo(LateLine[4..]);
        before.Harness.Tap("//OnClickQuickSave");
        before.WaitFor(() => before.Harness.IsVisible("//noticeBanner"), "the quick-save notice");
        Assert.Equal("已快速存档。", before.Harness.TextOf("//noticeBanner/textNotice"));
        before.WaitFor(() => File.Exists(Path.Combine(before.SaveFolder, "quick.json")), "the quick save");

        File.WriteAllText(content.File("story/sample.story"), SampleStory.SampleText.Replace(LateLine + "\n", ""));
        var after = Start(before);
        after.WaitForLine(StoryPlayerFixture.FirstLine);
        after.Harness.Tap("//OnClickQuickLoad");

        after.WaitForLine("今天就播到这里啦，谢谢大家……咦？你怎么还在？");
        Assert.True(after.Harness.IsVisible("//noticeBanner"));
        Assert.Equal("剧本更新后，存档所在的台词已不存在，已从它之前最近的一句继续。", after.Harness.TextOf("//noticeBanner/textNotice"));
        after.Harness.Wait(5);
        Assert.False(after.Harness.IsVisible("//noticeBanner"));
    }

    private StoryPlayerFixture Start(StoryPlayerFixture? after = null)
    {
        var fixture = new StoryPlayerFixture(after?.Store, after?.SaveFolder, content.Path);
        fixtures.Add(fixture);
        return fixture;
    }
}
