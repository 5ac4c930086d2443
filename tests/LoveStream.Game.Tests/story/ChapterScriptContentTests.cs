/*
 * Checks the shipped chapter scripts as parsed data, without running a scene. Program parses the
 * content folder beside the test binaries, and the tests find a chapter in it by its label,
 * role1_ch1 to role3_ch8 or beginner. Commands and Literal read single steps, for checks on names,
 * amounts and locks. Paths walks from a label through choices and jumps, for checks on how a
 * chapter can end.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

/// <summary>
/// What the shipped chapters promise the game beyond what the lint can see: names the commands
/// pass as plain text (heroine, ending role, ad-locked choice), the favourability mirror that chapter
/// 8's ending reads, and how every path through a chapter ends. The paths are walked on the parsed
/// scripts, both ways at every choice and condition.
/// </summary>
public sealed class ChapterScriptContentTests
{
    /// <summary>
    /// The order is the role number, read as Heroines[n - 1]. Who appears in ending and picture
    /// names, Name in favourability commands and Prefix in script variables: role 2 in chapter 3
    /// gives suqing, 苏晴 and suqing_run3.
    /// </summary>
    private static readonly (string Who, string Name, string Prefix)[] Heroines =
    [
        ("linxiaoyu", "林小雨", "xiaoyu"),
        ("suqing", "苏晴", "suqing"),
        ("xiamo", "夏沫", "xiamo"),
    ];

    /// <summary>
    /// Paths stops at the first of these commands and does not look at the steps behind it. A new
    /// ending command has to be added here, or the walk runs on past it.
    /// </summary>
    private static readonly HashSet<string> Endings = ["changeArchive", "ShowEnding", "ChapBeginnerEnd", "end"];

    /// <summary>
    /// Parsed once on first use and shared by the tests, which must therefore only read it. Lazy
    /// also keeps an exception from the factory, so a script that fails to parse fails each test
    /// that asks for the program.
    /// </summary>
    private static readonly Lazy<StoryProgram> Program = new(() =>
        StoryProgram.Build(StoryContent.ReadAll(Path.Combine(AppContext.BaseDirectory, "content"))));

    /// <summary>
    /// Gives 24 cases, three roles with eight chapters each, so that a failure names its chapter.
    /// </summary>
    public static TheoryData<int, int> Chapters()
    {
        var data = new TheoryData<int, int>();
        for (var n = 1; n <= 3; n++)
        {
            for (var k = 1; k <= 8; k++)
            {
                data.Add(n, k);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_names_its_heroine_mirrors_every_change_and_ends_on_the_map_or_an_ending(int n, int k)
    {
        var (who, name, prefix) = Heroines[n - 1];
        var label = "role" + n + "_ch" + k;
        var program = Program.Value;
        Assert.True(program.Labels.TryGetValue(label, out var start), "no label " + label);
        // The label has to sit on the first step of the script with the same name; the checks on
        // steps[0] and steps[1] below rely on that.
        Assert.Equal(label, start.Script.Name);
        var steps = start.Script.Steps;
        Assert.Equal(0, start.StepIndex);

        var title = Assert.IsType<StoryCommandStep>(steps[0]);
        Assert.Equal("chapter", title.Identifier);
        Assert.StartsWith("第" + k + "章 · ", Literal(title, "title").AsString, StringComparison.Ordinal);
        Assert.True(steps.OfType<StoryChoiceStep>().Count() >= 2, label + " has fewer than two choice points");

        // The run starts at 0 on every play, and every change is mirrored right after it, with the same amount.
        var run = prefix + "_run" + k;
        var reset = Assert.IsType<StorySetStep>(steps[1]);
        Assert.Equal((run, "="), (reset.Variable, reset.Operator));
        Assert.Equal(0, ((StoryLiteralExpression)reset.Expression).Value.AsInt);
        foreach (var change in Commands(steps, "changefavoriability"))
        {
            Assert.Equal(name, Literal(change, "name").AsString);
            var amount = Literal(change, "favorability").AsInt;
            // The mirror must be the very next step, with nothing in between. A change of -3, for
            // example, passes when followed by a "-=" of 3, because the written 3 is negated
            // before it is compared.
            var mirror = Assert.IsType<StorySetStep>(steps[change.Index + 1]);
            Assert.Equal(run, mirror.Variable);
            var written = ((StoryLiteralExpression)mirror.Expression).Value.AsInt;
            Assert.Equal(amount, mirror.Operator == "-=" ? -written : written);
            Assert.Contains(mirror.Operator, new[] { "+=", "-=" });
        }

        // Ad-locked options read exactly the locks this chapter's videos write.
        var writtenLocks = Commands(steps, "PlayAD").Select(c => Literal(c, "choiceName").AsString).ToHashSet();
        // Conditions are searched with all their sub-expressions, so a GetChoiceLock call nested
        // inside a larger condition is found too.
        var readLocks = steps.OfType<StoryChoiceStep>().SelectMany(c => c.Options)
            .Where(o => o.Condition != null)
            .SelectMany(o => o.Condition!.DescendantsAndSelf().OfType<StoryCallExpression>())
            .Where(call => call.Name == "GetChoiceLock")
            .Select(call => ((StoryLiteralExpression)call.Arguments[0]).Value.AsString).ToHashSet();
        // Comparing the sets for equality catches both an option whose lock no video writes and a
        // video whose lock no option reads.
        Assert.Equal(writtenLocks, readLocks);
        Assert.All(writtenLocks, l => Assert.StartsWith(label + "_", l));

        var paths = Paths(program, label).ToList();
        var results = new HashSet<string>();
        foreach (var path in paths)
        {
            var last = path[^1] as StoryCommandStep;
            // The walk also stops at a return step, at the other ending commands and at the end of
            // the file; a role chapter that finishes in one of those ways fails here.
            Assert.True(last != null && last.Identifier is "changeArchive" or "ShowEnding", label + ": a path ends at " + path[^1].Where + " without the map or an ending");
            if (last!.Identifier == "ShowEnding")
            {
                Assert.Equal(who, Literal(last, "roleName").AsString);
                var result = Literal(last, "resultStr").AsString;
                results.Add(result);
                if (result == "happy")
                {
                    // The happy picture has to be shown somewhere on this same path, not merely
                    // somewhere in the script.
                    Assert.Contains(path.OfType<StoryCommandStep>(), c => c.Identifier == "bg" && Literal(c, "image").AsString == "Assets/Backgrounds/Story/cg/" + who + "_cg.jpg");
                }
            }
            else
            {
                // The run's total is kept for chapter 8 before going back to the map.
                Assert.Contains(path.OfType<StorySetStep>(), s => s.Variable == prefix + "_fav" + k && s.Expression is StoryVariableExpression v && v.Name == run);
            }
        }

        if (k == 8)
        {
            // Order sorts the set, so the expected list is alphabetical. Chapter 8 must reach both
            // results and no third one.
            Assert.Equal(["bad", "happy"], results.Order());
        }
        else
        {
            // Earlier chapters may have paths to another ending, but never to the happy one, and
            // at least one path has to lead back to the map.
            Assert.DoesNotContain("happy", results);
            Assert.Contains(paths, p => ((StoryCommandStep)p[^1]).Identifier == "changeArchive");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_heroine_has_a_bonus_scene_behind_a_video_and_her_ending_reads_all_eight_chapters(int n)
    {
        var (_, _, prefix) = Heroines[n - 1];
        var program = Program.Value;
        var chapters = Enumerable.Range(1, 8).Select(k => program.Labels["role" + n + "_ch" + k].Script).ToList();
        Assert.Contains(chapters, s => Commands(s.Steps, "PlayAD").Any());

        // Single throws unless chapter 8 has exactly one conditional jump, so adding another one
        // means this test must be told which of them picks the ending.
        var branch = chapters[7].Steps.OfType<StoryJumpStep>().Single(j => j.Condition != null);
        var read = branch.Condition!.DescendantsAndSelf().OfType<StoryVariableExpression>().Select(v => v.Name).ToHashSet();
        // Seven kept totals plus the running total of chapter 8 itself, which is still being
        // counted when the ending is chosen.
        var expected = Enumerable.Range(1, 7).Select(k => prefix + "_fav" + k).Append(prefix + "_run8").ToHashSet();
        Assert.Equal(expected, read);
        // The kept totals are written in one chapter and read in another, so they need persistent
        // scope. The run8 variable is set and read within chapter 8 and is left out.
        foreach (var kept in expected.Where(v => v.Contains("_fav", StringComparison.Ordinal)))
        {
            Assert.Equal(StoryVariableScope.Persistent, program.Declarations[kept].Scope);
        }
    }

    [Fact]
    public void Su_qing_records_a_stream_from_ready_through_start_to_end_in_at_least_two_chapters()
    {
        var program = Program.Value;
        // Counts a chapter when its recording commands, in script order, are exactly these three;
        // a repeated or extra state makes it not count.
        var recorded = Enumerable.Range(1, 8)
            .Select(k => program.Labels["role2_ch" + k].Script)
            .Count(s => Commands(s.Steps, "ShowRecording").Select(c => Literal(c, "recordType").AsString).SequenceEqual(["ready", "start", "end"]));
        Assert.True(recorded >= 2, "苏晴 records in " + recorded + " chapters");
    }

    [Fact]
    public void The_beginner_chapter_uses_only_its_own_scene_commands_and_every_path_ends_it()
    {
        var program = Program.Value;
        var start = program.Labels["beginner"];
        Assert.Equal("beginner", start.Script.Name);
        Assert.Equal(0, start.StepIndex);
        Assert.NotEmpty(Commands(start.Script.Steps, "ShowChapWaitAnim"));
        Assert.DoesNotContain(start.Script.Steps.OfType<StoryCommandStep>(),
            c => c.Identifier is "changefavoriability" or "changeArchive" or "ShowEnding" or "ShowRecording" or "PlayAD");
        // Paths accepts several kinds of ending, so the last step is checked here for the one
        // command that closes this chapter.
        Assert.All(Paths(program, "beginner"), p => Assert.Equal("ChapBeginnerEnd", Assert.IsType<StoryCommandStep>(p[^1]).Identifier));
    }

    [Fact]
    public void Every_option_fits_its_choice_plate_and_every_line_fits_the_text_box()
    {
        // The choice plate shows one unwrapped line of 16 full-width characters; the text box five
        // wrapped lines of about 19.
        const int OptionLength = 16;
        // Five lines of 19 would hold 95 characters; 80 leaves slack for lines that wrap early.
        const int LineLength = 80;
        var scripts = Program.Value.Scripts.Values.Where(s => s.Name == "beginner" || s.Name.StartsWith("role", StringComparison.Ordinal)).ToList();
        // The beginner chapter plus three times eight. Without this count, a filter that matched
        // no scripts would let the test pass.
        Assert.Equal(25, scripts.Count);
        // Collected and not asserted one by one, so that a single run reports all the texts that
        // are too long.
        var tooLong = new List<string>();
        foreach (var step in scripts.SelectMany(s => s.Steps))
        {
            if (step is StoryChoiceStep choice)
            {
                tooLong.AddRange(choice.Options.Where(o => Plain(o.Text).Length > OptionLength).Select(o => step.Script.Path + ":" + o.Line + " " + Plain(o.Text)));
            }
            else if (step is StoryTextStep text && Plain(text.Text).Length > LineLength)
            {
                tooLong.Add(step.Where + " " + Plain(text.Text));
            }
        }

        Assert.True(tooLong.Count == 0, string.Join("\n", tooLong));
    }

    /// <summary>
    /// Joins the literal parts of a template and drops the others, so the limits apply to the
    /// written text and not to values put in at run time.
    /// </summary>
    private static string Plain(StoryTextTemplate text) => string.Concat(text.Parts.OfType<string>());

    private static IEnumerable<StoryCommandStep> Commands(IEnumerable<StoryStep> steps, string identifier) =>
        steps.OfType<StoryCommandStep>().Where(c => c.Identifier == identifier);

    /// <summary>
    /// A missing argument fails with the same message as a computed one, because the pattern also
    /// rejects null. The checks need literals, as nothing is evaluated here.
    /// </summary>
    private static StoryValue Literal(StoryCommandStep command, string parameter)
    {
        var argument = command.Arguments.SingleOrDefault(a => a.Name == parameter);
        Assert.True(argument is { IsLiteral: true }, command.Where + ": " + parameter + " is not written as a literal");
        return ((StoryLiteralExpression)argument!.Value).Value;
    }

    /// <summary>Every path from a label to the step that ends it (an ending command or the file's end), taking both ways at choices and conditions.</summary>
    private static IEnumerable<List<StoryStep>> Paths(StoryProgram program, string label)
    {
        var start = program.Labels[label];
        // Each entry is a branch still to be walked, with its own copy of the steps seen so far.
        // Sharing one list would mix the steps of different branches.
        var pending = new Stack<(StoryScript Script, int Index, List<StoryStep> Seen)>();
        pending.Push((start.Script, start.StepIndex, []));
        while (pending.Count > 0)
        {
            var (script, index, seen) = pending.Pop();
            while (true)
            {
                // A script that jumps back on itself would otherwise keep this walk going for
                // ever.
                Assert.True(seen.Count < 2000, label + ": a path runs in a loop");
                if (index >= script.Steps.Count)
                {
                    yield return seen;
                    break;
                }

                var step = script.Steps[index];
                seen.Add(step);
                if (step is StoryCommandStep c && Endings.Contains(c.Identifier) || step is StoryReturnStep)
                {
                    yield return seen;
                    break;
                }

                // Each option becomes a branch of its own, whatever its condition, and the current
                // walk ends without a result. Two such choices in a row with two options each give
                // four paths.
                if (step is StoryChoiceStep choice)
                {
                    foreach (var option in choice.Options)
                    {
                        var to = program.Labels[option.Target];
                        pending.Push((to.Script, to.StepIndex, [.. seen]));
                    }

                    break;
                }

                if (step is StoryJumpStep jump)
                {
                    Assert.False(jump.IsCall, step.Where + ": chapters do not call labels");
                    var to = program.Labels[jump.Target];
                    // An unconditional jump does not fork, so the walk carries on with the same
                    // list at the target.
                    if (jump.Condition == null)
                    {
                        (script, index) = (to.Script, to.StepIndex);
                        continue;
                    }

                    // The branch where the condition holds is kept for later, while this walk
                    // falls through to the next step as if it did not.
                    pending.Push((to.Script, to.StepIndex, [.. seen]));
                }

                index++;
            }
        }
    }
}
