using System.Collections.Concurrent;

namespace LoveStream.Engine.Story;

/// <summary>
/// Parsed script files, kept for the process: each file is read and parsed once, and again only when
/// it changes on disk (its size or time stamp), so every story engine after the first starts from
/// the parsed scripts instead of reading and building every file again.
/// </summary>
public static class StoryParseCache
{
    private static readonly ConcurrentDictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, (StoryScript[] Scripts, StoryProgram Program)> Programs = new(StringComparer.Ordinal);

    /// <summary>Drops every parsed file (for benchmarks measuring a cold start).</summary>
    public static void Clear()
    {
        Entries.Clear();
        Programs.Clear();
    }

    /// <summary>
    /// The program of every script under a content root. While no file changed it is the same program
    /// as last time (a program is never changed once built), so a story entry costs a look at the files.
    /// </summary>
    public static async Task<StoryProgram> ProgramAsync(string contentRoot, CancellationToken cancellationToken = default)
    {
        var parsed = await ParseAllAsync(contentRoot, cancellationToken).ConfigureAwait(false);
        var scripts = parsed.Select(p => p.Script).ToArray();
        var key = Path.GetFullPath(contentRoot);
        if (Programs.TryGetValue(key, out var built) && built.Scripts.SequenceEqual(scripts, ReferenceEqualityComparer.Instance))
        {
            return built.Program;
        }

        var program = StoryProgram.Build(parsed);
        Programs[key] = (scripts, program);
        return program;
    }

    /// <summary>
    /// The parsed scripts under a content root, in file order, with the faults found when they were
    /// parsed. Off the frame loop; files not parsed yet (or changed) are parsed side by side.
    /// </summary>
    public static async Task<IReadOnlyList<(StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)>> ParseAllAsync(string contentRoot, CancellationToken cancellationToken = default)
    {
        var files = StoryContent.Files(contentRoot);
        var entries = new Entry?[files.Count];
        var missing = new List<int>();
        for (var i = 0; i < files.Count; i++)
        {
            var info = new FileInfo(files[i]);
            var stamp = (info.Length, info.LastWriteTimeUtc);
            if (Entries.TryGetValue(Path.GetFullPath(files[i]), out var entry) && entry.Stamp == stamp)
            {
                entries[i] = entry;
            }
            else
            {
                missing.Add(i);
            }
        }

        if (missing.Count > 0)
        {
            // Away from the frame loop: it never waits on a file or a parse.
            await Parallel.ForEachAsync(missing, cancellationToken, async (i, token) =>
            {
                var file = files[i];
                var info = new FileInfo(file);
                var stamp = (info.Length, info.LastWriteTimeUtc);
                var text = await File.ReadAllTextAsync(file, System.Text.Encoding.UTF8, token).ConfigureAwait(false);
                var diagnostics = new List<StoryDiagnostic>();
                var script = StoryParser.Parse(StoryContent.SourceOf(contentRoot, file, text), diagnostics);
                var entry = new Entry(stamp, script, diagnostics);
                Entries[Path.GetFullPath(file)] = entry;
                entries[i] = entry;
            }).ConfigureAwait(false);
        }

        return [.. entries.Select(e => (e!.Script, e.Diagnostics))];
    }

    private sealed record Entry((long Length, DateTime Written) Stamp, StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics);
}
