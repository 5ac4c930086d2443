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

    /// <summary>The parsed scripts under a content root, with the faults found when they were parsed; off the frame loop.</summary>
    public static async Task<IReadOnlyList<(StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)>> ParseAllAsync(string contentRoot, CancellationToken cancellationToken = default)
    {
        var parsed = new List<(StoryScript, IReadOnlyList<StoryDiagnostic>)>();
        foreach (var file in StoryContent.Files(contentRoot))
        {
            var info = new FileInfo(file);
            var stamp = (info.Length, info.LastWriteTimeUtc);
            var key = Path.GetFullPath(file);
            if (!Entries.TryGetValue(key, out var entry) || entry.Stamp != stamp)
            {
                // Off the frame loop: resuming on it after every file would take a frame per file.
                var text = await File.ReadAllTextAsync(file, System.Text.Encoding.UTF8, cancellationToken).ConfigureAwait(false);
                var diagnostics = new List<StoryDiagnostic>();
                var script = StoryParser.Parse(StoryContent.SourceOf(contentRoot, file, text), diagnostics);
                entry = new Entry(stamp, script, diagnostics);
                Entries[key] = entry;
            }

            parsed.Add((entry.Script, entry.Diagnostics));
        }

        return parsed;
    }

    private sealed record Entry((long Length, DateTime Written) Stamp, StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics);
}
