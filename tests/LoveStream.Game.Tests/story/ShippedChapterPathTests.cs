/*
 * Searches the choice tree of each chapter by replaying it from the start, once for every path.
 * Chapters supplies the labels, and the theory calls ExploreAsync four times for each, with videos
 * watched or failed and favourability new or high. ExploreAsync makes a fresh PathRun for every
 * prefix of choices, reads back which options were open, and queues the ones not taken; what goes
 * wrong is added to a list the caller owns. The two other tests check the search itself: that its
 * commands match the game's table, and that it does report bad paths in a small script.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

/// <summary>
/// Plays every shipped chapter (and the beginner chapter) from its first line along every choice
/// path, with the rewarded videos watched and with them failing, over a new player's store and over
/// one whose saved favourability is high: every path must reach its closing command and the play
/// must end, never wait for ever.
/// </summary>
public sealed class ShippedChapterPathTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Applies to one ExploreAsync call, so a chapter may be played about four times this often in
    /// all.
    /// </summary>
    private const int MaxPathsPerChapter = 5000;

    /// <summary>
    /// A play passes when any one of these was run at any point, not only as its last command.
    /// </summary>
    private static readonly string[] ClosingCommands = ["changeArchive", "ShowEnding", "ChapBeginnerEnd"];

    /// <summary>
    /// Built at first use and shared by all cases; each PathRun brings its own store and runner, so
    /// plays do not affect each other.
    /// </summary>
    private static readonly Lazy<StoryProgram> Shipped = new(() => StoryProgram.Build(StoryContent.ReadAll(ContentFolder.Default)));

    /// <summary>
    /// One case for the beginner chapter plus one for each role and chapter, both counted from 1.
    /// With 3 roles of 2 chapters it would give 7 cases.
    /// </summary>
    public static TheoryData<string> Chapters()
    {
        var labels = new TheoryData<string> { UIChapBeginnerGuidance.BeginnerLabel };
        for (var n = 1; n <= ChapterStates.RoleCount; n++)
        {
            for (var k = 1; k <= ChapterStates.ChapterCount; k++)
            {
                labels.Add(ChapterStates.Label(n, k));
            }
        }

        return labels;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public async Task Every_choice_path_reaches_a_closing_command_and_ends(string label)
    {
        var program = Shipped.Value;
        // The program holds all the chapters, so a script error in one of them fails every case.
        Assert.Empty(program.Diagnostics);
        Assert.True(program.TryResolve(label, out _, out _), label + " is not shipped");
        var problems = new List<string>();
        var paths = 0;
        foreach (var watched in new[] { true, false })
        {
            // High favourability can open options, or lead to branches, that a new player's
            // numbers do not.
            foreach (var devoted in new[] { false, true })
            {
                paths += await ExploreAsync(program, label, watched, devoted, problems);
            }
        }

        // Problems are gathered over all four searches before failing, and the message shows at
        // most 20 of them.
        Assert.True(problems.Count == 0, label + ":\n" + string.Join("\n", problems.Take(20)));
        Assert.True(paths > 0);
        output.WriteLine(label + ": " + paths + " plays");
    }

    [Fact]
    public void The_paths_are_played_with_the_games_own_command_table()
    {
        var table = PathRun.Registry(new MemoryKeyValueStore(), true, _ => { });
        foreach (var (identifier, parameters) in StoryCommandSignatures.Commands)
        {
            Assert.Equal(parameters, table.FindCommand(identifier)!.Parameters);
        }

        // A name missing from the table could never be recorded, and paths that close with it
        // would be reported as unfinished.
        Assert.All(ClosingCommands, c => Assert.NotNull(table.FindCommand(c)?.Custom));
    }

    [Fact]
    public async Task A_path_that_ends_without_a_closing_command_or_loops_is_reported_with_its_choices()
    {
        // Option 0 closes with changeArchive, and option 1 with ShowEnding once the video has set
        // t_bonus to 1. Option 2 leads to t_idle, which either goes back to t or ends with no
        // closing command.
        var program = StoryProgram.Build(
        [
            new StorySource("t", "t.story", """
                == t
                开始。
                @PlayAD choiceName="t_bonus"
                + 「回地图」 -> t_back
                + 「加场」 -> t_bonus when GetChoiceLock("t_bonus") == 1 else "看一段视频解锁"
                + 「发呆」 -> t_idle
                == t_back
                @changeArchive
                @end
                == t_bonus
                @ShowEnding resultStr="happy" roleName="linxiaoyu"
                @end
                == t_idle
                什么也没发生。
                + 「再来」 -> t
                + 「走了」 -> t_end
                == t_end
                再见。
                """),
        ]);
        Assert.Empty(program.Diagnostics);
        var problems = new List<string>();

        var watched = await ExploreAsync(program, "t", watched: true, devoted: false, problems);

        // Each round through t and t_idle takes two choices, so 20 rounds use up the 40 that
        // PathRun allows and the next choice stops the play.
        Assert.Contains(problems, p => p.Contains("more than", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("[2,1] ads watched: ended without", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.StartsWith("[0]", StringComparison.Ordinal) || p.StartsWith("[1]", StringComparison.Ordinal));
        Assert.True(watched > 3);

        // With the video failed the bonus option is shown locked and is not taken.
        var failed = new PathRun(program, [], adsWatched: false, devoted: false);
        Assert.Null(await failed.PlayAsync("t"));
        // Options keep their shown positions, so the locked one leaves a gap at 1 instead of
        // moving the third option down.
        Assert.Equal([0, 2], failed.OpenOptions[0]);
        Assert.Equal(["PlayAD", "changeArchive"], failed.Commands);
    }

    // Breadth over choice prefixes: each run follows its prefix, then takes the first open option,
    // and queues every other open option it passed.
    private static async Task<int> ExploreAsync(StoryProgram program, string label, bool watched, bool devoted, List<string> problems)
    {
        var pending = new Queue<int[]>();
        pending.Enqueue([]);
        var runs = 0;
        while (pending.Count > 0)
        {
            // Counted before the play, so when the limit stops the search the result includes one
            // run that was not played.
            if (++runs > MaxPathsPerChapter)
            {
                problems.Add("more than " + MaxPathsPerChapter + " paths: a loop of choices?");
                break;
            }

            var prefix = pending.Dequeue();
            var run = new PathRun(program, prefix, watched, devoted);
            var outcome = await run.PlayAsync(label);
            // Names the whole path taken, including the choices made after the prefix ran out.
            var where = "[" + string.Join(",", run.Taken) + "] ads " + (watched ? "watched" : "failed") + (devoted ? ", high favourability" : "");
            if (outcome != null)
            {
                problems.Add(where + ": " + outcome);
            }
            else if (!run.Commands.Any(ClosingCommands.Contains))
            {
                problems.Add(where + ": ended without changeArchive, ShowEnding or ChapBeginnerEnd (last line \"" + run.LastLine + "\")");
            }

            // Starts after the prefix because the run that queued it has already queued the
            // alternatives at those depths; starting at 0 would queue them again without end. For
            // example, the empty prefix takes 0 out of [0,1,2] and queues [1] and [2]; the run for
            // [2] then adds only choices from depth 1 on, such as [2,1].
            for (var depth = prefix.Length; depth < run.OpenOptions.Count; depth++)
            {
                foreach (var option in run.OpenOptions[depth].Skip(1))
                {
                    pending.Enqueue([.. run.Taken.Take(depth), option]);
                }
            }
        }

        return runs;
    }
}
