/*
 * Runs the story engine without any user interface, with a scripted presenter in the player's
 * place. Play starts the story and its task is left unawaited, because the test itself moves the
 * story on through Advance, AdvanceTo and Pick. After each step the tests read the presenter for
 * what was shown and the runner for backlog, stage and rollback. Options are picked by index from
 * 0.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

public sealed class SampleChoiceAndRollbackTests
{
    [Theory]
    [InlineData(0, "……笨蛋，这样我会当真的。", 2)]
    [InlineData(1, "哼，那你现在就可以关掉啦。", -1)]
    public void A_taken_choice_plays_its_branch_then_the_called_label_and_returns(int option, string firstBranchLine, int affection)
    {
        var sample = new SampleStory();
        _ = sample.Play();

        var choice = sample.Presenter.AdvanceToChoice();
        Assert.Equal(["「我想等你下播再走。」", "「我只是忘了关页面。」"], choice.Options.Select(o => o.Text));
        Assert.Equal("都这么晚了，你明天不用早起吗？", choice.Prompt?.Text);
        sample.Presenter.Pick(option);

        Assert.Equal(firstBranchLine, sample.Presenter.Line.Text);
        Assert.Equal(affection, sample.Affection);
        Assert.Equal(affection, sample.Favour["简宁"]);

        // AdvanceTo takes the beginning of a line. From here both options meet again, so the
        // remaining checks hold for either case.
        sample.Presenter.AdvanceTo("你从抽屉里翻出一包饼干");
        sample.Presenter.Advance();
        Assert.Equal("你居然在吃宵夜！我也饿了……", sample.Presenter.Line.Text);
        sample.Presenter.Advance();
        Assert.Equal(("简宁", "对了，柳婷刚才在后台给我发消息，说要过来串个门。"), (sample.Presenter.Line.Speaker, sample.Presenter.Line.Text));
    }

    [Fact]
    public void The_first_lines_set_the_stage_and_carry_speakers()
    {
        var sample = new SampleStory();
        _ = sample.Play();

        Assert.Null(sample.Presenter.Line.Speaker);
        Assert.StartsWith("凌晨一点", sample.Presenter.Line.Text);
        Assert.Equal("第一章 · 下播之后", sample.Runner.ChapterTitle);
        // The order counts: the title is hidden first, then the background is set and the music
        // started, all before the first line waits.
        Assert.Equal(
            ["title False", "bg Assets/Backgrounds/NewHall/LiveRoom/main/1002_bg.jpg", "music synth:night_lofi"],
            sample.Presenter.StageCalls);
        sample.Presenter.Advance();
        Assert.Equal("简宁", sample.Presenter.Line.Speaker);
        Assert.Equal(new StoryCharacter("jianning", "Assets/Backgrounds/NewHall/LiveRoom/role/1002_role.png", "tired", "center"), sample.Runner.Stage.Characters.Single());
    }

    [Fact]
    public void Rollback_across_a_choice_lets_the_other_option_be_picked_and_undoes_its_variables()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        Assert.Equal(2, sample.Affection);
        Assert.Equal("shy", sample.Runner.Stage.Characters.Single().Pose);

        Assert.True(sample.Runner.Rollback());

        // One step back from the branch's first line presents the choice again, with variables and
        // stage as they were before the pick.
        var again = sample.Presenter.Choice;
        Assert.Equal(2, again.Options.Count);
        Assert.Equal(0, sample.Affection);
        Assert.Equal("tired", sample.Presenter.LastRestored!.Characters.Single().Pose);
        sample.Presenter.Pick(1);
        Assert.Equal("哼，那你现在就可以关掉啦。", sample.Presenter.Line.Text);
        Assert.Equal(-1, sample.Affection);
    }

    [Fact]
    public void A_backlog_entry_rolls_back_to_its_line_and_the_backlog_is_cut_there()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceTo("对了，柳婷");
        // The choice adds no entry: three lines come before it and four after, which makes seven.
        Assert.Equal(7, sample.Runner.Backlog.Count);
        Assert.StartsWith("凌晨一点", sample.Runner.Backlog[0].Text);
        Assert.Equal("你居然在吃宵夜！我也饿了……", sample.Runner.Backlog[5].Text);

        var second = sample.Runner.Backlog[1];
        Assert.Equal("简宁", second.Speaker);
        Assert.True(sample.Runner.RollbackTo(second));

        Assert.Equal(second.Text, sample.Presenter.Line.Text);
        // The target line stays as the last entry, so going back to index 1 leaves two.
        Assert.Equal(2, sample.Runner.Backlog.Count);
        // The target lies before the choice, so the 2 points gained there are undone as well.
        Assert.Equal(0, sample.Affection);
    }

    [Fact]
    public void Rollback_cannot_cross_the_no_rollback_mark()
    {
        var sample = new SampleStory();
        _ = sample.Play();
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceToChoice();
        sample.Presenter.Pick(0);
        sample.Presenter.AdvanceTo("这首歌还没有名字");
        // Confirms that steps were available just before the mark; without this, the zero below
        // could have another cause.
        Assert.True(sample.Runner.RollbackSteps >= 2);
        sample.Presenter.Advance();

        Assert.Equal("就叫《下播之后》吧。", sample.Presenter.Line.Text);
        Assert.Equal(0, sample.Runner.RollbackSteps);
        // A refused rollback reports false and leaves the current line in place.
        Assert.False(sample.Runner.Rollback());
        Assert.Equal("就叫《下播之后》吧。", sample.Presenter.Line.Text);
    }

    [Fact]
    public void Rollback_keeps_at_least_a_hundred_steps()
    {
        // Each pass adds 1 to n and shows one line, jumping back while n is below 150. The lines
        // therefore run from 第1句 to 第150句, and the number in the text tells the position.
        var source = "== loop\n$ n = 0\n== again\n$ n += 1\n第{n}句\n-> again when n < 150\n";
        var program = StoryProgram.Build([new StorySource("loop", "loop.story", source)]);
        var presenter = new ScriptedPresenter();
        var runner = new StoryRunner(program, new StoryRegistry(), presenter, new DictionaryKeyValueStore(), (_, _) => Task.CompletedTask);
        _ = runner.PlayAsync("loop");
        presenter.AdvanceTo("第150句");

        Assert.True(runner.Rollback(120));
        Assert.Equal("第30句", presenter.Line.Text);
        Assert.Equal(30, runner.Backlog.Count);
    }
}
