using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

public sealed class StoryScriptFormatTests
{
    private const string Original = "== a\n简宁: 你好\n$ n = 1\n旁白一句\n旁白一句\n== b\n柳婷: 晚安\n";

    [Theory]
    [InlineData("简宁: 你好", "简宁", "你好")]
    [InlineData("凌晨02:30，她还在线。", null, "凌晨02:30，她还在线。")]
    [InlineData("屏幕上写着：晚安", null, "屏幕上写着：晚安")]
    [InlineData("两个 人: 不是说话人", null, "两个 人: 不是说话人")]
    [InlineData("\\-> 这不是跳转", null, "-> 这不是跳转")]
    [InlineData("得分{1 + 1}分 \\{原样\\}", null, "得分2分 {原样}")]
    public void Lines_are_told_apart_by_how_they_start(string line, string? speaker, string text)
    {
        var program = StoryProgram.Build([new StorySource("t", "t.story", "== t\n" + line + "\n")]);
        Assert.Empty(program.Diagnostics);

        var step = Assert.IsType<StoryTextStep>(Assert.Single(program.Scripts["t"].Steps));
        Assert.Equal(speaker, step.Speaker);
        Assert.Equal(text, step.Text.Render(new StoryConstantContext(new StoryRegistry())));
    }

    [Theory]
    [InlineData("== a\n简宁: 你好\n$ n = 2\n旁白一句\n旁白一句\n== b\n柳婷: 晚安\n")]
    [InlineData("# 新注释\n== a\n  简宁:   你好\n新加的一句\n$ n = 1\n旁白一句\n旁白一句\n== b\n柳婷: 晚安\n")]
    [InlineData("== b\n柳婷: 晚安\n== a\n简宁: 你好\n$ n = 1\n旁白一句\n旁白一句\n")]
    public void Editing_other_lines_keeps_every_unchanged_line_id(string edited)
    {
        var before = Ids(Original);
        var after = Ids(edited);

        foreach (var (content, id) in before.Where(b => b.Content != "$ n = 1"))
        {
            Assert.Contains((StoryLineIds.Normalise(content), id), after);
        }
    }

    [Fact]
    public void Identical_lines_get_distinct_ids_and_any_edit_changes_the_version()
    {
        var ids = Ids(Original);
        Assert.Equal(ids.Count, ids.Select(i => i.Id).Distinct().Count());
        var one = StoryProgram.Build([new StorySource("t", "t.story", Original)]).Scripts["t"].Version;
        var two = StoryProgram.Build([new StorySource("t", "t.story", Original + "# 注释\n")]).Scripts["t"].Version;
        Assert.NotEqual(one, two);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4095)]
    [InlineData(9000)]
    public void A_version_is_the_hash_of_the_whole_text_even_when_a_character_spans_a_piece_boundary(int padding)
    {
        // Saves keep the version they were made with: it must not change with how it is computed.
        var text = new string('a', padding) + "😊简宁: 晚安~\n" + new string('b', padding);
        var whole = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text))[..8]);
        Assert.Equal(whole, StoryLineIds.Version(text));
    }

    private static List<(string Content, string Id)> Ids(string text) =>
        [.. StoryProgram.Build([new StorySource("t", "t.story", text)]).Scripts["t"].Steps.Select(s => (s.Content, s.Id))];
}
