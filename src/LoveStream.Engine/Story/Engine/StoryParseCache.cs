using System.Collections.Concurrent;

namespace LoveStream.Engine.Story;

/// <summary>
/// The story's script files, kept for the process. A story entry indexes every file (its labels and
/// declarations, by a quick pass) and parses a file only when the story first needs something in
/// it; each file is indexed and parsed once, and again only when it changes on disk (its size or
/// time stamp). Every story engine after the first starts from the same program while no file changed.
/// </summary>
public static class StoryParseCache
{
    private static readonly ConcurrentDictionary<string, StoryFileIndex> Indexes = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, (StoryFileIndex[] Index, StoryProgram Program)> Programs = new(StringComparer.Ordinal);

    /// <summary>Drops every indexed and parsed file (for benchmarks measuring a cold start).</summary>
    public static void Clear()
    {
        Indexes.Clear();
        Entries.Clear();
        Programs.Clear();
    }

    /// <summary>
    /// The program of every script under a content root. While no file changed it is the same program
    /// as last time (a program is never changed once built), so a story entry costs a look at the files.
    /// Off the frame loop; files not indexed yet (or changed) are indexed side by side.
    /// </summary>
    public static async Task<StoryProgram> ProgramAsync(string contentRoot, CancellationToken cancellationToken = default)
    {
        var files = StoryContent.Files(contentRoot);
        var index = new StoryFileIndex[files.Count];
        var missing = new List<int>();
        for (var i = 0; i < files.Count; i++)
        {
            var path = Path.GetFullPath(files[i]);
            if (Indexes.TryGetValue(path, out var known) && known.Stamp == StoryFileIndex.StampOf(path))
            {
                index[i] = known;
            }
            else
            {
                missing.Add(i);
            }
        }

        if (missing.Count > 0)
        {
            // Away from the frame loop: it never waits on a file.
            await Parallel.ForEachAsync(missing, cancellationToken, (i, _) =>
            {
                var scanned = StoryFileIndex.Scan(contentRoot, files[i]);
                Indexes[scanned.FullPath] = scanned;
                index[i] = scanned;
                return ValueTask.CompletedTask;
            }).ConfigureAwait(false);
        }

        var key = Path.GetFullPath(contentRoot);
        if (Programs.TryGetValue(key, out var built) && built.Index.SequenceEqual(index, ReferenceEqualityComparer.Instance))
        {
            return built.Program;
        }

        var program = StoryProgram.OverFiles(index, file => Parse(contentRoot, file));
        Programs[key] = (index, program);
        return program;
    }

    /// <summary>One file parsed, from the cache while it is unchanged on disk.</summary>
    private static (StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics) Parse(string contentRoot, StoryFileIndex file)
    {
        var diagnostics = new List<StoryDiagnostic>();
        try
        {
            var stamp = StoryFileIndex.StampOf(file.FullPath);
            if (Entries.TryGetValue(file.FullPath, out var entry) && entry.Stamp == stamp)
            {
                return (entry.Script, entry.Diagnostics);
            }

            var text = File.ReadAllText(file.FullPath, System.Text.Encoding.UTF8);
            var script = StoryParser.Parse(StoryContent.SourceOf(contentRoot, file.FullPath, text), diagnostics);
            Entries[file.FullPath] = new Entry(stamp, script, diagnostics);
            return (script, diagnostics);
        }
        catch (IOException e)
        {
            // Gone or unreadable since it was indexed: the story sees an empty script and the fault.
            diagnostics.Add(new(StoryDiagnosticSeverity.Error, file.Path, 1, 1, "cannot read the script: " + e.Message));
            return (StoryParser.Parse(new StorySource(file.Name, file.Path, ""), []), diagnostics);
        }
    }

    private sealed record Entry((long Length, DateTime Written) Stamp, StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics);
}
