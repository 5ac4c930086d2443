/*
 * Pins down how story text becomes steps and what must stay stable when a writer edits it. Most
 * tests build a program from one in-memory source named "t" and inspect its steps. A line's id
 * comes from its label, its content with spacing normalised, and its number among equal lines
 * under that label, so edits elsewhere leave it alone. The script's version is a hash of the raw
 * text, so any edit changes it.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

public sealed class StoryScriptFormatTests
{
    /// <summary>
    /// Holds two equal lines under one label and a second label, so that both the repeat number and
    /// the label matter to the ids.
    /// </summary>
    private const string Original = "== a\n简宁: 你好\n$ n = 1\n旁白一句\n旁白一句\n== b\n柳婷: 晚安\n";

    /// <summary>
    /// Only the first case has a speaker. The colon in 02:30 with no space after it, the full-width
    /// colon and the name with a space in it all leave the line as narration. A leading backslash
    /// makes "-&gt;" plain text, and "{1 + 1}" is evaluated to 2 while escaped braces stay as
    /// written.
    /// </summary>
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

    /// <summary>
    /// The edits change an assignment, add a comment, a line and extra spacing, and swap the two
    /// labelled blocks. The swap works because ids depend on the label and not on the position in
    /// the file.
    /// </summary>
    [Theory]
    [InlineData("== a\n简宁: 你好\n$ n = 2\n旁白一句\n旁白一句\n== b\n柳婷: 晚安\n")]
    [InlineData("# 新注释\n== a\n  简宁:   你好\n新加的一句\n$ n = 1\n旁白一句\n旁白一句\n== b\n柳婷: 晚安\n")]
    [InlineData("== b\n柳婷: 晚安\n== a\n简宁: 你好\n$ n = 1\n旁白一句\n旁白一句\n")]
    public void Editing_other_lines_keeps_every_unchanged_line_id(string edited)
    {
        var before = Ids(Original);
        var after = Ids(edited);

        // The assignment is left out because the first case edits that very line.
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
        // A comment yields no step, yet it is part of the hashed text and so must change the
        // version.
        var two = StoryProgram.Build([new StorySource("t", "t.story", Original + "# 注释\n")]).Scripts["t"].Version;
        Assert.NotEqual(one, two);
    }

    /// <summary>
    /// Content is the normalised form: byte order mark and line ending gone, ends trimmed, runs of
    /// white space reduced to one space. The text to show keeps its inner spacing, so "你好  世界"
    /// still has two spaces there but one in the content.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF简宁: 你好\n", "简宁: 你好", "你好")]
    [InlineData("  简宁:   你好  世界 \r\n", "简宁: 你好 世界", "你好  世界")]
    [InlineData("\t旁白\t一句\u3000\n", "旁白 一句", "旁白\t一句\u3000")]
    [InlineData("第一句\r\n", "第一句", "第一句")]
    [InlineData("\\-> 不是跳转", "\\-> 不是跳转", "-> 不是跳转")]
    public void A_line_reads_back_as_written_however_it_is_spaced(string line, string content, string text)
    {
        // Steps keep where their line sits in the file: what they read back must be the line itself.
        var script = StoryProgram.Build([new StorySource("t", "t.story", line + "\n$ n = 1\n")]).Scripts["t"];

        var step = Assert.IsType<StoryTextStep>(script.Steps[0]);
        Assert.Equal(content, step.Content);
        Assert.Equal(text, step.Text.Render(new StoryConstantContext(new StoryRegistry())));
        // With no label before the line, "file:" and the source name take the label's place in the
        // id.
        Assert.Equal(StoryLineIds.Compute("file:t", content, 0), step.Id);
        // Reading the next line as well shows that odd spacing or a byte order mark doesn't shift
        // the positions after it.
        Assert.Equal("$ n = 1", script.Steps[1].Content);
    }

    [Fact]
    public void Lines_that_differ_only_in_spacing_count_as_repeats_of_one_line()
    {
        var steps = StoryProgram.Build([new StorySource("t", "t.story", "== a\n旁白 一句\n  旁白   一句\t\n@wait  ms=1\n@wait ms=1\n+ 去 -> a\n")]).Scripts["t"].Steps;

        Assert.Equal(
            [StoryLineIds.Compute("a", "旁白 一句", 0), StoryLineIds.Compute("a", "旁白 一句", 1), StoryLineIds.Compute("a", "@wait ms=1", 0), StoryLineIds.Compute("a", "@wait ms=1", 1), StoryLineIds.Compute("a", "+ 去 -> a", 0)],
            steps.Select(s => s.Id));
    }

    [Fact]
    public void Each_line_sits_under_the_last_label_written_before_it()
    {
        // Consecutive labels, a repeated label and lines before any label: the step keeps no label of its own.
        var script = StoryProgram.Build([new StorySource("t", "t.story", "第一句\n== a\n== b\n乙\n+ 去 -> a\n== c\n丙\n== b\n又乙\n== d\n")]).Scripts["t"];

        // The first line has no label, hence null. Labels a and d have no lines of their own and
        // don't appear, and the second "== b" puts its line under b again.
        Assert.Equal([null, "b", "b", "c", "b"], script.Steps.Select(s => s.Label));
    }

    [Fact]
    public void Every_command_of_a_long_script_keeps_its_own_arguments()
    {
        // Arguments of many commands share storage: each must still read back its own, in order.
        var text = new System.Text.StringBuilder("== a\n");
        for (var i = 0; i < 1500; i++)
        {
            text.Append(i % 4 == 0 ? "@end\n" : "@show who=\"w" + i + "\"" + (i % 3 == 0 ? " at=\"left\" fade=" + i : "") + "\n");
        }

        var commands = StoryProgram.Build([new StorySource("t", "t.story", text.ToString())]).Scripts["t"].Steps.Cast<StoryCommandStep>().ToList();

        for (var i = 0; i < commands.Count; i++)
        {
            var expected = i % 4 == 0 ? [] : i % 3 == 0 ? new[] { "who=w" + i, "at=left", "fade=" + i } : ["who=w" + i];
            // Arguments are read by enumeration, by count and by index, since each could go wrong
            // separately.
            Assert.Equal(expected, commands[i].Arguments.Select(a => a.Name + "=" + a.Value.Evaluate(new StoryConstantContext(new StoryRegistry()))));
            Assert.Equal(expected.Length, commands[i].Arguments.Count);
            Assert.Equal(expected.Select(e => e[..e.IndexOf('=')]), Enumerable.Range(0, expected.Length).Select(k => commands[i].Arguments[k].Name));
        }
    }

    /// <summary>
    /// The emoji takes two UTF-16 units. With a padding of 4095 they sit at indexes 4095 and 4096,
    /// so cutting the text into pieces of 4096 would split the pair.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4095)]
    [InlineData(9000)]
    public void A_version_is_the_hash_of_the_whole_text_even_when_a_character_spans_a_piece_boundary(int padding)
    {
        // Saves keep the version they were made with: it must not change with how it is computed.
        var text = new string('a', padding) + "😊简宁: 晚安~\n" + new string('b', padding);
        // The version is the first 8 bytes of the SHA-256 of the UTF-8 text, written as 16
        // lowercase hex digits.
        var whole = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text))[..8]);
        Assert.Equal(whole, StoryLineIds.Version(text));
    }

    /// <summary>
    /// Pairs each step's normalised content with its id, in script order.
    /// </summary>
    private static List<(string Content, string Id)> Ids(string text) =>
        [.. StoryProgram.Build([new StorySource("t", "t.story", text)]).Scripts["t"].Steps.Select(s => (s.Content, s.Id))];
}
