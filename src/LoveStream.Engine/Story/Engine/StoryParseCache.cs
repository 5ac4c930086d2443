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

    /// <summary>Drops every parsed file (for benchmarks measuring a cold start).</summary>
    public static void Clear() => Entries.Clear();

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
