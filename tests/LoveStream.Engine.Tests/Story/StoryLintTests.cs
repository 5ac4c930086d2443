/*
 * Runs the story linter over small scripts and compares what it reports with the expected code,
 * line and column. The script theories go through the Lint helper, which needs no files: it names
 * every script bad.story, uses an empty registry and answers asset questions itself. The two
 * sample tests read the real sample chapter instead, once with the game's commands and once
 * without. The last two tests build a content tree under the temp folder, because they check how
 * addresses map to files on disk, and delete it in a finally block.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

public sealed class StoryLintTests
{
    /// <summary>The art the sample uses; drawn on another branch, so absent files are listed, not failed.</summary>
    private static readonly string[] PendingArt =
    [
        "Assets/Backgrounds/NewHall/LiveRoom/main/1002_bg.jpg",
        "Assets/Backgrounds/NewHall/LiveRoom/main/1001_bg.jpg",
        "Assets/Backgrounds/NewHall/LiveRoom/role/1002_role.png",
        "Assets/Backgrounds/NewHall/LiveRoom/role/1001_role.png",
    ];

    public static TheoryData<string, string, string, int, int> BadScripts => new()
    {
        { "unknown command", "== a\n@dance speed=1\n", StoryLintCodes.UnknownCommand, 2, 2 },
        { "unknown parameter", "== a\n@wait ms=1 seconds=2\n", StoryLintCodes.UnknownParameter, 2, 12 },
        { "missing parameter", "== a\n@wait\n", StoryLintCodes.MissingParameter, 2, 2 },
        { "string for an integer", "== a\n@wait ms=\"long\"\n", StoryLintCodes.ParameterKind, 2, 10 },
        { "boolean expression for an integer", "== a\n$ flag = true\n@wait ms={flag}\n", StoryLintCodes.ParameterKind, 3, 10 },
        { "position not allowed", "== a\n@show who=\"x\" at=\"top\"\n", StoryLintCodes.ParameterKind, 2, 18 },
        { "goto to no label", "== a\n-> nowhere\n", StoryLintCodes.UndefinedLabel, 2, 4 },
        { "option to no label", "== a\n+ 走 -> gone\n+ 留 -> a\n", StoryLintCodes.UndefinedLabel, 2, 8 },
        { "never assigned", "== a\n第{count}次\n", StoryLintCodes.UnassignedVariable, 2, 3 },
        { "assigned only after the read", "== a\n-> b when ready\n$ ready = true\n== b\n好\n", StoryLintCodes.UnassignedVariable, 2, 11 },
        { "increment before any assignment", "== a\n$ hearts += 1\n", StoryLintCodes.UnassignedVariable, 2, 3 },
        { "expression does not parse", "== a\n$ x = 1 +* 2\n", StoryLintCodes.Syntax, 2, 10 },
        { "text insertion does not parse", "== a\n你好{1 +}\n", StoryLintCodes.Syntax, 2, 7 },
        { "operator on the wrong kind", "== a\n$ x = \"a\" - 1\n", StoryLintCodes.Expression, 2, 11 },
        { "unknown function", "== a\n$ x = Nope(1)\n", StoryLintCodes.Expression, 2, 7 },
        { "condition that is not boolean", "== a\n$ x = 1\n-> a when x + 1\n", StoryLintCodes.Expression, 3, 13 },
        { "missing art", "== a\n@bg image=\"Assets/none.png\"\n", StoryLintCodes.MissingAsset, 2, 11 },
        { "missing sound", "== a\n@sound src=\"Assets/none.wav\"\n", StoryLintCodes.MissingAsset, 2, 12 },
        { "line after a goto", "== a\n-> b\n迷路的一句\n== b\n好\n", StoryLintCodes.Unreachable, 3, 1 },
        { "line after the end", "== a\n@end\n再见\n", StoryLintCodes.Unreachable, 3, 1 },
        { "every option can be locked", "== a\n$ n = 1\n+ 甲 -> a when n > 1\n+ 乙 -> a when n > 2 else \"不行\"\n", StoryLintCodes.AllLocked, 3, 1 },
        { "duplicate label", "== a\n好\n== a\n", StoryLintCodes.Duplicate, 3, 4 },
        { "positional parameter", "== a\n@wait 500\n", StoryLintCodes.Syntax, 2, 7 },
    };

    /// <summary>
    /// The reason serves only as the label of a failure message; script, code, line and column
    /// decide the result.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadScripts))]
    public void Each_fault_is_reported_at_its_line_and_column(string why, string script, string code, int line, int column)
    {
        var diagnostics = Lint(script);

        // Diagnostics of other severities are left out, so a row may raise them without breaking
        // the count.
        var errors = diagnostics.Where(d => d.Severity == StoryDiagnosticSeverity.Error).ToList();
        // A plain condition lets the failure message list the reason and all errors found, which
        // shows at once when one fault also sets off a second rule.
        Assert.True(errors.Count == 1, why + ": " + string.Join("\n", errors));
        Assert.Equal((code, "content/story/bad.story", line, column), (errors[0].Code, errors[0].File, errors[0].Line, errors[0].Column));
    }

    /// <summary>
    /// Near misses of the faulty scripts, which must give no diagnostic of any severity. With "n
    /// &gt; 1" and "n &lt;= 1" one option is open whatever n is, so the choice can't be locked. The
    /// call "=&gt; b" assigns n before "&lt;=" returns, so the read after the call is accepted. A
    /// persistent variable counts as assigned by its declaration.
    /// </summary>
    [Theory]
    [InlineData("== a\n$ n = 1\n+ 甲 -> a when n > 1\n+ 乙 -> a when n <= 1\n")]
    [InlineData("== a\n$ ok = true\n+ 甲 -> a when ok\n+ 乙 -> a when !ok hidden\n")]
    [InlineData("== a\n$ n = 1\n+ 甲 -> a when n > 1 || n == 1\n+ 乙 -> a when n != 1 && n <= 1\n")]
    [InlineData("== a\n$ n = 1\n-> b when n > 0\n$ n = 2\n== b\n第{n}次\n")]
    [InlineData("== a\n=> b\n第{n}次\n@end\n== b\n$ n = 1\n<=\n")]
    [InlineData("var persistent seen = 0\n== a\n第{seen}次，参数{arg}\n")]
    public void Sound_scripts_pass(string script)
    {
        Assert.Empty(Lint(script));
    }

    /// <summary>The sample script alone: the game's own chapters call commands the sample's registry does not have.</summary>
    private static IReadOnlyList<StorySource> SampleOnly() =>
        [.. StoryContent.ReadAll(SampleStory.ContentRoot).Where(s => s.Name == "sample")];

    /// <summary>
    /// Passes both before and after the pending art arrives, because the expectation follows what
    /// is on disk.
    /// </summary>
    [Fact]
    public void The_sample_chapter_passes_with_the_games_commands_apart_from_art_still_being_drawn()
    {
        var resolver = new StoryAssetResolver(SampleStory.ContentRoot);
        var diagnostics = StoryLint.Check(SampleOnly(), SampleStory.CreateRegistry(null), resolver.Exists);

        // Only missing-asset diagnostics that name a listed address are set aside; anything else
        // stays in the difference below and fails the test.
        var pending = diagnostics.Where(d => d.Code == StoryLintCodes.MissingAsset && PendingArt.Any(a => d.Message.Contains(a, StringComparison.Ordinal))).ToList();
        Assert.Empty(diagnostics.Except(pending));
        foreach (var address in PendingArt)
        {
            var present = resolver.Exists(address, StoryAssetKind.Art);
            // Works in both directions: a present file must not be reported, and an absent one
            // must be. An address therefore has to leave the list if the sample stops using it
            // while its file is still absent.
            Assert.Equal(present, !pending.Any(d => d.Message.Contains(address, StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void The_sample_fails_without_the_games_commands()
    {
        var diagnostics = StoryLint.Check(SampleOnly(), new StoryRegistry(), null);

        // The command name is the part between the first two quotes of the message, so rewording
        // the message can break this test. Order and repeats count too: a command used twice is
        // expected twice.
        Assert.Equal(
            ["changefavoriability", "changefavoriability", "PlayAD"],
            diagnostics.Where(d => d.Code == StoryLintCodes.UnknownCommand).Select(d => d.Message.Split('\'')[1]));
    }

    /// <summary>
    /// Runs the linter twice over one tree: first with a good script, for exit code 0, then with a
    /// bad one added, for exit code 1.
    /// </summary>
    [Fact]
    public void Run_prints_compiler_style_lines_and_fails_on_any_error()
    {
        // A random name keeps runs that overlap from sharing a folder.
        var root = Path.Combine(Path.GetTempPath(), "lovestream-lint-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "story", "ch1"));
            Directory.CreateDirectory(Path.Combine(root, "art", "Bg"));
            // The script below asks for room.png while only room.svg exists, so exit code 0 also
            // depends on the extension being allowed to differ.
            File.WriteAllText(Path.Combine(root, "art", "Bg", "room.svg"), "<svg/>");
            File.WriteAllText(Path.Combine(root, "story", "ch1", "good.story"), "== good\n@bg image=\"Assets/Bg/room.png\"\n@sound src=\"synth:chime\"\n好\n");
            var output = new StringWriter();
            Assert.Equal(0, StoryLint.Run(root, output));

            File.WriteAllText(Path.Combine(root, "story", "bad.story"), "== bad\n@bg image=\"Assets/Bg/hall.png\"\n");
            output = new StringWriter();
            Assert.Equal(1, StoryLint.Run(root, output));

            var shown = Path.GetFileName(root) + "/story/bad.story:2:11: error missing-asset: missing art 'Assets/Bg/hall.png'";
            Assert.Contains(shown, output.ToString());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// An address maps to a content folder by its kind, with "Assets/" dropped and the extension
    /// free to change: room.png and room.jpg are met by art/Bg/room.svg, ding.mp3 by
    /// audio/Sounds/ding.wav, and cat_SkeletonData.asset by the .json under puppets. A "synth:"
    /// address needs no file but counts only as sound. Without the "Assets/" prefix room.png isn't
    /// found, although its file is there.
    /// </summary>
    [Theory]
    [InlineData("Assets/Bg/room.png", StoryAssetKind.Art, true)]
    [InlineData("Assets/Bg/room.jpg", StoryAssetKind.Art, true)]
    [InlineData("Assets/Bg/room.svg", StoryAssetKind.Art, true)]
    [InlineData("Assets/Bg/none.png", StoryAssetKind.Art, false)]
    [InlineData("Assets/Roles/cat_SkeletonData.asset", StoryAssetKind.Art, true)]
    [InlineData("Assets/Sounds/ding.mp3", StoryAssetKind.Sound, true)]
    [InlineData("synth:chime", StoryAssetKind.Sound, true)]
    [InlineData("synth:chime", StoryAssetKind.Art, false)]
    [InlineData("Assets/Bg/../../story/x.png", StoryAssetKind.Art, false)]
    [InlineData("Bg/room.png", StoryAssetKind.Art, false)]
    public void Addresses_resolve_to_content_files(string address, StoryAssetKind kind, bool exists)
    {
        var root = Path.Combine(Path.GetTempPath(), "lovestream-assets-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art", "Bg"));
            Directory.CreateDirectory(Path.Combine(root, "puppets", "Roles"));
            Directory.CreateDirectory(Path.Combine(root, "audio", "Sounds"));
            File.WriteAllText(Path.Combine(root, "art", "Bg", "room.svg"), "<svg/>");
            File.WriteAllText(Path.Combine(root, "puppets", "Roles", "cat_SkeletonData.json"), "{}");
            File.WriteAllText(Path.Combine(root, "audio", "Sounds", "ding.wav"), "");

            Assert.Equal(exists, new StoryAssetResolver(root).Exists(address, kind));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The path given here is the one the theory expects in each error. With the empty registry
    /// only the built-in commands are known, and the asset check accepts nothing but "synth:"
    /// addresses, so any "Assets/" address in a script is reported missing.
    /// </summary>
    private static IReadOnlyList<StoryDiagnostic> Lint(string script) =>
        StoryLint.Check([new StorySource("bad", "content/story/bad.story", script)], new StoryRegistry(), (address, _) => address.StartsWith("synth:", StringComparison.Ordinal));
}
