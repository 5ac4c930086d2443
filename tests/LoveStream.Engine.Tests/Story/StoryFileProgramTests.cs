/*
 * Compares two routes over the same story files: StoryProgram.Build, which parses them all, and
 * StoryProgram.OverFiles, which starts from a light StoryFileIndex of labels and declarations and
 * parses a file through a callback on demand. The first tests hold the index and the lookups
 * against the full parse, with OverFiles() recording which files were parsed. The later ones run
 * StoryEngine on such content and check what it parses, what the lint reports and the order of
 * competing plays.
 */
using System.Text;
using LoveStream.Engine.Story;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Story;

/// <summary>A program that parses each script file when first needed must answer as the program built from every file at once.</summary>
public sealed class StoryFileProgramTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "lovestream-files-" + Guid.NewGuid().ToString("N"));

    public StoryFileProgramTests()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        Directory.CreateDirectory(Path.Combine(root, "content", "story", "more"));
    }

    private string Content => Path.Combine(root, "content");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Fixtures are raw bytes, so that byte order marks, UTF-16 and broken sequences reach both
    /// readers as they would from disk. Of two byte order marks the text reader strips just the
    /// first; the second stays in the text as a character before the first label.
    /// </summary>
    public static TheoryData<string, byte[]> IndexFixtures => new()
    {
        { "plain labels", Utf8("== a\n文字\n== b_1\n") },
        { "indents, tabs and CRLF", Utf8("  == a\r\n\t==   b \r\n\r\n== c\t\n") },
        { "non-ASCII names and white space", Utf8("== 第一章\n\u3000== 序章\n\u00A0== x\n == 标签 \u3000\n") },
        { "lines that are not labels", Utf8("== bad name\n==\n== ok\n=> a\n-> b\n+ c -> d\n# == no\n\\== text\n她说 == 不对\n== a:b\n") },
        { "byte order marks", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetPreamble(), .. Utf8("== first\n== second\n")] },
        { "declarations", Utf8("var saved a = 0\n  var persistent b = \"x\"\nvar\nvar \nvar session\nvar saved c\n\tvar session d = true\n== l\nvar saved e = 1 +\n") },
        { "UTF-16", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("== u16\nvar saved w = 2\n== 二\n")] },
        { "invalid bytes", [.. Utf8("== ok\n"), 0xFF, 0xFE, .. Utf8("== x\n"), 0xC3, .. Utf8("== y\n== z"), 0xC3] },
        { "no final newline", Utf8("文字\n== last") },
    };

    [Theory]
    [MemberData(nameof(IndexFixtures))]
    public void The_file_index_finds_the_labels_and_declarations_a_full_parse_finds(string why, byte[] bytes)
    {
        var file = Path.Combine(Content, "story", "indexed.story");
        File.WriteAllBytes(file, bytes);

        var index = StoryFileIndex.Scan(Content, file);
        // ReadAllText switches encoding when it meets a byte order mark, so the UTF-16 fixture is
        // decoded properly although UTF-8 is passed.
        var parsed = StoryParser.Parse(StoryContent.SourceOf(Content, file, File.ReadAllText(file, Encoding.UTF8)), []);

        // Two empty results would compare equal and prove nothing, so each fixture has to define
        // at least one label or declaration.
        Assert.True(parsed.Labels.Count > 0 || parsed.Declarations.Count > 0, why + ": the fixture defines nothing");
        // Line and column are compared along with the name, so a label found at the wrong place
        // fails too.
        Assert.Equal([.. parsed.Labels.Select(l => (l.Name, l.Line, l.Column))], index.Labels.Select(l => (l.Name, l.Line, l.Column)));
        Assert.Equal([.. parsed.Declarations.Select(d => (d.Name, d.Scope, d.Line, d.Column))], index.Declarations.Select(d => (d.Name, d.Scope, d.Line, d.Column)));
        Assert.Equal((parsed.Name, parsed.Path), (index.Name, index.Path));
    }

    [Fact]
    public void Every_lookup_answers_as_the_whole_build_and_a_file_is_parsed_only_when_needed()
    {
        // The files collide on purpose: a and b both declare shared and both define twice,
        // more/a.story has the same file name as a.story, and b ends in an unfinished expression.
        Write("a.story", "var saved shared = 1\n开场\n== start\n$ shared += 1\n-> far\n== twice\n甲处\n");
        Write("b.story", "var persistent shared = 2\nvar session own = true\n== twice\n乙处\n== b_only\n乙\n$ x = 1 +\n");
        Write("more/a.story", "== hidden_by_name\n同名文件\n");
        Write("z.story", "== far\n远处\n远处\n+ 回去 -> start\n+ 留下 -> far\n");
        var whole = StoryProgram.Build(StoryContent.ReadAll(Content));
        // Without a fault here, the comparison of diagnostics at the end would hold trivially.
        Assert.NotEmpty(whole.Diagnostics);

        var (program, parses) = OverFiles();
        Assert.Equal(0, program.ParsedFileCount);
        Assert.Equal(whole.Declarations.Select(d => (d.Key, d.Value.Scope, d.Value.File)), program.Declarations.Select(d => (d.Key, d.Value.Scope, d.Value.File)));
        // Declarations are answered from the index alone, so reading them must leave the count at
        // zero.
        Assert.Equal(0, program.ParsedFileCount);

        Assert.True(program.TryResolve("far", out var far, out var farIndex));
        // Step index 0 although the label is on the first line: a label takes up no step of its
        // own.
        Assert.Equal(("z", 0), (far.Name, farIndex));
        Assert.Equal(["z"], parses);

        // Adds a label from the shadowed file and a name defined nowhere, so that misses are
        // compared as well as hits.
        var names = whole.Labels.Keys.Concat(whole.Scripts.Keys).Append("hidden_by_name").Append("nowhere");
        foreach (var name in names)
        {
            // An unresolved name becomes the default pair with a null path, which equals another
            // miss but no real hit.
            var expected = whole.TryResolve(name, out var script, out var index) ? (script.Path, index) : default;
            var actual = program.TryResolve(name, out script, out index) ? (script.Path, index) : default;
            Assert.True(expected == actual, name + ": " + expected + " but " + actual);
        }

        // A file is parsed once however often it is asked for, and a shadowed one not for lookups.
        Assert.Equal(parses.Count, parses.Distinct().Count());
        // Has to come before the listings below, which call for the files still unparsed.
        Assert.DoesNotContain("more/a", parses);

        // Listing needs every file; the faults are then those of the whole build.
        Assert.Equal(whole.Scripts.Keys, program.Scripts.Keys);
        Assert.Equal(whole.Labels.Keys, program.Labels.Keys);
        Assert.Equal(whole.Diagnostics.Select(d => d.ToString()), program.Diagnostics.Select(d => d.ToString()));
    }

    [Fact]
    public void A_line_in_a_file_not_parsed_yet_is_found_by_its_id()
    {
        Write("a.story", "== a\n甲\n");
        Write("b.story", "== b\n乙\n乙二\n");
        var whole = StoryProgram.Build(StoryContent.ReadAll(Content));
        // The id comes from the whole build and is looked up in the other program, so ids must not
        // depend on how a program was made.
        var id = whole.Scripts["b"].Steps[1].Id;

        var (program, _) = OverFiles();
        // Parses a.story only, which leaves the wanted line in a file not yet read.
        Assert.True(program.TryResolve("a", out _, out _));

        Assert.Equal("乙二", program.FindStep(id)?.Content);
        Assert.Null(program.FindStep("000000000000"));
    }

    [Fact]
    public async Task A_chapter_starts_from_its_own_file_and_the_lint_still_checks_every_file()
    {
        Write("chapter.story", "== ch\n第一句\n-> other_ch\n");
        Write("other.story", "== other_ch\n另一章\n");
        Write("broken.story", "== broken\n@dance\n-> nowhere\n");
        var presenter = new ScriptedPresenter();
        var engine = new StoryEngine(new StoryRegistry(), presenter, new DictionaryKeyValueStore(), new ManualWallClock(new DateTime(2025, 1, 1)), (_, _) => Task.CompletedTask, Content, Path.Combine(root, "saves"));

        await engine.InitializeAsync();
        Assert.Equal(0, engine.Runner.Program.ParsedFileCount);
        _ = engine.Runner.PlayAsync("ch");
        await presenter.WaitingAsync();
        Assert.Equal("第一句", presenter.Line.Text);
        // The jump to other_ch does not pull in its file in advance; the play gets there only
        // after Advance.
        Assert.Equal(1, engine.Runner.Program.ParsedFileCount);

        presenter.Advance();
        await presenter.WaitingAsync();
        Assert.Equal("另一章", presenter.Line.Text);

        var output = new StringWriter();
        Assert.Equal(1, StoryLint.Run(Content, output));
        Assert.Contains("story/broken.story:2:2: error unknown-command", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("story/broken.story:3:4: error undefined-label", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Plays_start_in_the_order_asked_for_when_the_first_waits_longer_for_its_file()
    {
        // Twenty thousand lines make this file much slower to parse than chapter.story, so the
        // second play would overtake the first if plays started as soon as their own file was
        // ready.
        Write("big.story", "== big\n" + string.Concat(Enumerable.Range(0, 20_000).Select(i => "旁白第" + i + "句\n")));
        Write("chapter.story", "== ch\n第一句\n");
        var presenter = new ScriptedPresenter();
        var engine = new StoryEngine(new StoryRegistry(), presenter, new DictionaryKeyValueStore(), new ManualWallClock(new DateTime(2025, 1, 1)), (_, _) => Task.CompletedTask, Content, Path.Combine(root, "saves"));
        await engine.InitializeAsync();

        // Neither play is awaited before the other is asked for; the order of these two calls is
        // what the test checks.
        var first = new ScriptPlayAction(engine, "big").PlayAsync();
        var second = new ScriptPlayAction(engine, "ch").PlayAsync();

        // The first play starts, then the second replaces it, as if both scripts had been parsed.
        await first.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("第一句", Assert.IsType<StoryLineView>(await presenter.WaitingAsync()).Text);
        // The second play is still open because its line has not been advanced.
        Assert.False(second.IsCompleted);
    }

    private (StoryProgram Program, List<string> Parses) OverFiles()
    {
        var parses = new List<string>();
        // Scanning happens up front for all files, while the callback below runs only when the
        // program needs a script.
        var index = StoryContent.Files(Content).Select(f => StoryFileIndex.Scan(Content, f)).ToList();
        var program = StoryProgram.OverFiles(index, file =>
        {
            lock (parses)
            {
                // Records the path under the story folder without its extension, with forward
                // slashes on every system: more/a.story becomes "more/a", which keeps it apart
                // from "a". The lock covers callbacks that arrive on different threads.
                parses.Add(Path.GetRelativePath(Path.Combine(Content, "story"), file.FullPath).Replace('\\', '/')[..^StoryContent.Extension.Length]);
            }

            var diagnostics = new List<StoryDiagnostic>();
            var script = StoryParser.Parse(StoryContent.SourceOf(Content, file.FullPath, File.ReadAllText(file.FullPath)), diagnostics);
            return (script, diagnostics);
        });
        return (program, parses);
    }

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(Content, "story", name), text);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
