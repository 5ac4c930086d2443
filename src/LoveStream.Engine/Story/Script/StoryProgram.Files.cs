using System.Collections;
using System.Diagnostics.CodeAnalysis;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Story;

/// <summary>A program over script files that parses each file when something in it is first asked for.</summary>
public sealed partial class StoryProgram
{
    private readonly Files? files;

    private StoryProgram(Files files) => this.files = files;

    /// <summary>
    /// Parses, away from the calling thread, the files that hold these labels or scripts, so that
    /// resolving them afterwards does not wait on a parse. Names the program does not know are skipped.
    /// </summary>
    public Task PrepareAsync(IEnumerable<string?> targets) => files?.PrepareAsync(targets) ?? Task.CompletedTask;

    /// <summary>
    /// A program over indexed files (in file order); <paramref name="parse"/> parses one of them and
    /// is called at most once per file, from any thread.
    /// </summary>
    internal static StoryProgram OverFiles(IReadOnlyList<StoryFileIndex> index, Func<StoryFileIndex, (StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)> parse) =>
        new(new Files(index, parse));

    /// <summary>How many of the program's files are parsed (for tests and benchmarks).</summary>
    internal int ParsedFileCount => files?.ParsedCount ?? scripts.Count;

    private sealed class Files
    {
        // About a millisecond of parsing.
        private const long InlineParseBytes = 64 * 1024;

        private readonly IReadOnlyList<StoryFileIndex> index;
        private readonly Lazy<Parsed>[] parsed;
        private readonly bool[] shadowed;
        private readonly Dictionary<string, int> scriptFile = new(StringComparer.Ordinal);
        private readonly Dictionary<string, (int File, int Line)> labelFile;
        private readonly Dictionary<string, StoryVariableDeclaration> declarations = new(StringComparer.Ordinal);
        private readonly List<StoryDiagnostic> indexDiagnostics = [];
        private readonly Lock gate = new();
        private readonly Dictionary<ulong, StoryStep> steps = [];
        private readonly List<StoryDiagnostic> parseDiagnostics = [];
        private volatile StoryProgram? whole;

        public Files(IReadOnlyList<StoryFileIndex> index, Func<StoryFileIndex, (StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)> parse)
        {
            this.index = index;
            shadowed = new bool[index.Count];
            parsed = new Lazy<Parsed>[index.Count];
            labelFile = new(index.Sum(f => f.Labels.Count), StringComparer.Ordinal);
            for (var i = 0; i < index.Count; i++)
            {
                var file = index[i];
                var at = i;
                parsed[i] = new Lazy<Parsed>(() => Parse(at, parse), LazyThreadSafetyMode.ExecutionAndPublication);

                // The clashes a whole build reports, in its order; a file whose name is taken is left out.
                if (!scriptFile.TryAdd(file.Name, i))
                {
                    shadowed[i] = true;
                    indexDiagnostics.Add(new(StoryDiagnosticSeverity.Error, file.Path, 1, 1, "a script named '" + file.Name + "' exists already", StoryLintCodes.Duplicate));
                    continue;
                }

                foreach (var label in file.Labels)
                {
                    if (!labelFile.TryAdd(label.Name, (i, label.Line)))
                    {
                        var first = labelFile[label.Name];
                        indexDiagnostics.Add(new(StoryDiagnosticSeverity.Error, file.Path, label.Line, label.Column,
                            "label '" + label.Name + "' is defined already at " + index[first.File].Path + ":" + first.Line, StoryLintCodes.Duplicate));
                    }
                }

                AddDeclarations(file.Declarations, declarations, indexDiagnostics);
            }

            Scripts = new View<StoryScript>(this, TryGetScript, p => p.scripts);
            Labels = new View<StoryLabel>(this, TryGetLabel, p => p.labels);
        }

        public IReadOnlyDictionary<string, StoryScript> Scripts { get; }

        public IReadOnlyDictionary<string, StoryLabel> Labels { get; }

        public IReadOnlyDictionary<string, StoryVariableDeclaration> Declarations => declarations;

        public int ParsedCount => parsed.Count(p => p.IsValueCreated);

        public IReadOnlyList<StoryDiagnostic> Diagnostics
        {
            get
            {
                if (whole != null)
                {
                    return whole.Diagnostics;
                }

                lock (gate)
                {
                    return [.. indexDiagnostics, .. parseDiagnostics];
                }
            }
        }

        public StoryStep? FindStep(string lineId)
        {
            if (whole != null)
            {
                return whole.FindStep(lineId);
            }

            if (!StoryLineIds.TryParse(lineId, out var bits))
            {
                return null;
            }

            lock (gate)
            {
                if (steps.TryGetValue(bits, out var step))
                {
                    return step;
                }
            }

            // A line no parsed file has: it may be in any other.
            return Whole().FindStep(lineId);
        }

        public Task PrepareAsync(IEnumerable<string?> targets)
        {
            var needed = targets.Select(FileOf).Where(i => i >= 0 && !parsed[i].IsValueCreated).Distinct().ToArray();

            // A small file parses faster than a hop to another thread and back: at once.
            foreach (var i in needed.Where(i => index[i].Stamp.Length <= InlineParseBytes))
            {
                _ = parsed[i].Value;
            }

            var large = needed.Where(i => index[i].Stamp.Length > InlineParseBytes).ToArray();
            return large.Length == 0 ? Task.CompletedTask : Task.Run(() => Parallel.ForEach(large, i => _ = parsed[i].Value));
        }

        // Labels win over scripts of the same name.
        private int FileOf(string? target) =>
            target == null ? -1 : labelFile.TryGetValue(target, out var label) ? label.File : scriptFile.TryGetValue(target, out var i) ? i : -1;

        private bool TryGetScript(string name, [MaybeNullWhen(false)] out StoryScript script)
        {
            if (scriptFile.TryGetValue(name, out var i))
            {
                script = parsed[i].Value.Script;
                return true;
            }

            script = null;
            return false;
        }

        private bool TryGetLabel(string name, [MaybeNullWhen(false)] out StoryLabel label)
        {
            if (labelFile.TryGetValue(name, out var at))
            {
                return parsed[at.File].Value.Labels.TryGetValue(name, out label);
            }

            label = null;
            return false;
        }

        /// <summary>Every file parsed and built into one program, as a whole build makes it.</summary>
        private StoryProgram Whole()
        {
            if (whole != null)
            {
                return whole;
            }

            Parallel.For(0, parsed.Length, i => _ = parsed[i].Value);
            lock (gate)
            {
                return whole ??= Build([.. parsed.Select(p => (p.Value.Script, p.Value.Diagnostics))]);
            }
        }

        private Parsed Parse(int i, Func<StoryFileIndex, (StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)> parse)
        {
            var (script, found) = parse(index[i]);
            var first = new Dictionary<string, StoryLabel>(script.Labels.Count, StringComparer.Ordinal);
            foreach (var label in script.Labels)
            {
                first.TryAdd(label.Name, label);
            }

            if (!shadowed[i])
            {
                lock (gate)
                {
                    parseDiagnostics.AddRange(found);
                    steps.EnsureCapacity(steps.Count + script.Steps.Count);
                    foreach (var step in script.Steps)
                    {
                        if (!steps.TryAdd(step.IdBits, step))
                        {
                            parseDiagnostics.Add(new(StoryDiagnosticSeverity.Error, script.Path, step.Line, step.Column,
                                "line id clashes with " + steps[step.IdBits].Where + "; change either line a little", StoryLintCodes.Duplicate));
                        }
                    }
                }

                // Faults of a file parsed only now reach the log when it is first used.
                foreach (var diagnostic in found)
                {
                    Log.Error(diagnostic.ToString());
                }
            }

            return new Parsed(script, found, first);
        }

        /// <summary>A dictionary whose lookups parse one file and whose listing parses them all.</summary>
        private sealed class View<T>(Files files, View<T>.Lookup lookup, Func<StoryProgram, Dictionary<string, T>> all) : IReadOnlyDictionary<string, T>
            where T : class
        {
            public delegate bool Lookup(string key, [MaybeNullWhen(false)] out T value);

            public int Count => All.Count;

            public IEnumerable<string> Keys => All.Keys;

            public IEnumerable<T> Values => All.Values;

            private Dictionary<string, T> All => all(files.Whole());

            public T this[string key] => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException("no '" + key + "' in the story");

            public bool ContainsKey(string key) => TryGetValue(key, out _);

            public bool TryGetValue(string key, [MaybeNullWhen(false)] out T value)
            {
                if (files.whole != null)
                {
                    return all(files.whole).TryGetValue(key, out value);
                }

                return lookup(key, out value);
            }

            public IEnumerator<KeyValuePair<string, T>> GetEnumerator() => All.GetEnumerator();

            IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
        }

        private sealed record Parsed(StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics, Dictionary<string, StoryLabel> Labels);
    }
}
