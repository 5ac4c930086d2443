namespace LoveStream.Engine.Story;

/// <summary>
/// All scripts of the game, parsed, with the labels, line ids and variable declarations they define.
/// A program over script files may parse each file only when something in it is first asked for;
/// it answers every question as the program of all files parsed at once would.
/// </summary>
public sealed partial class StoryProgram
{
    private readonly Dictionary<string, StoryScript> scripts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoryLabel> labels = new(StringComparer.Ordinal);
    private readonly Dictionary<ulong, StoryStep> steps = [];
    private readonly Dictionary<string, StoryVariableDeclaration> declarations = new(StringComparer.Ordinal);
    private IReadOnlyList<StoryDiagnostic> diagnostics = [];

    private StoryProgram()
    {
    }

    /// <summary>The scripts by name.</summary>
    public IReadOnlyDictionary<string, StoryScript> Scripts => files != null ? files.Scripts : scripts;

    /// <summary>Every label by name.</summary>
    public IReadOnlyDictionary<string, StoryLabel> Labels => files != null ? files.Labels : labels;

    /// <summary>Every variable declaration by variable name.</summary>
    public IReadOnlyDictionary<string, StoryVariableDeclaration> Declarations => files != null ? files.Declarations : declarations;

    /// <summary>
    /// Syntax faults and clashes (duplicate labels, declarations, line ids) found while building; for
    /// a program that parses files when asked, those found so far (the lint parses everything).
    /// </summary>
    public IReadOnlyList<StoryDiagnostic> Diagnostics
    {
        get => files != null ? files.Diagnostics : diagnostics;
        private set => diagnostics = value;
    }

    /// <summary>Parses the sources into one program; faults are in <see cref="Diagnostics"/>.</summary>
    public static StoryProgram Build(IEnumerable<StorySource> sources)
    {
        // Every file parsed first, so the tables are sized once for all of them.
        var parsed = new List<(StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)>();
        var pool = new StoryStringPool();
        foreach (var source in sources)
        {
            var diagnostics = new List<StoryDiagnostic>();
            parsed.Add((StoryParser.Parse(source, diagnostics, pool), diagnostics));
        }

        return Build(parsed);
    }

    /// <summary>Builds one program from scripts parsed already, with the faults their parsing found.</summary>
    public static StoryProgram Build(IEnumerable<(StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)> parsed)
    {
        var program = new StoryProgram();
        var diagnostics = new List<StoryDiagnostic>();
        var all = parsed as IReadOnlyCollection<(StoryScript Script, IReadOnlyList<StoryDiagnostic> Diagnostics)> ?? [.. parsed];

        // Sized once: growing a table of a large story step by step costs a large copy each time.
        program.steps.EnsureCapacity(all.Sum(p => p.Script.Steps.Count));
        program.labels.EnsureCapacity(all.Sum(p => p.Script.Labels.Count));
        foreach (var (script, found) in all)
        {
            diagnostics.AddRange(found);
            if (!program.scripts.TryAdd(script.Name, script))
            {
                diagnostics.Add(new(StoryDiagnosticSeverity.Error, script.Path, 1, 1, "a script named '" + script.Name + "' exists already", StoryLintCodes.Duplicate));
                continue;
            }

            program.Index(script, diagnostics);
        }

        program.Diagnostics = diagnostics;
        return program;
    }

    /// <summary>The step with that line id, or null.</summary>
    public StoryStep? FindStep(string lineId) =>
        files != null ? files.FindStep(lineId) : StoryLineIds.TryParse(lineId, out var bits) ? steps.GetValueOrDefault(bits) : null;

    /// <summary>
    /// Where a play target starts: a label, or a script name (its first line). Labels win when a
    /// script and a label share a name.
    /// </summary>
    public bool TryResolve(string target, out StoryScript script, out int stepIndex)
    {
        if (Labels.TryGetValue(target, out var label))
        {
            script = label.Script;
            stepIndex = label.StepIndex;
            return true;
        }

        if (Scripts.TryGetValue(target, out var found))
        {
            script = found;
            stepIndex = 0;
            return true;
        }

        script = null!;
        stepIndex = 0;
        return false;
    }

    private void Index(StoryScript script, List<StoryDiagnostic> diagnostics)
    {
        foreach (var label in script.Labels)
        {
            if (labels.TryGetValue(label.Name, out var first))
            {
                diagnostics.Add(new(StoryDiagnosticSeverity.Error, script.Path, label.Line, label.Column,
                    "label '" + label.Name + "' is defined already at " + first.Script.Path + ":" + first.Line, StoryLintCodes.Duplicate));
                continue;
            }

            labels.Add(label.Name, label);
        }

        AddDeclarations(script.Declarations, declarations, diagnostics);

        foreach (var step in script.Steps)
        {
            if (!steps.TryAdd(step.IdBits, step))
            {
                var other = steps[step.IdBits];
                diagnostics.Add(new(StoryDiagnosticSeverity.Error, script.Path, step.Line, step.Column,
                    "line id clashes with " + other.Where + "; change either line a little", StoryLintCodes.Duplicate));
            }
        }
    }

    // The first declaration of a name wins; a later one is a fault at its own line.
    private static void AddDeclarations(IEnumerable<StoryVariableDeclaration> found, Dictionary<string, StoryVariableDeclaration> declarations, List<StoryDiagnostic> diagnostics)
    {
        foreach (var declaration in found)
        {
            if (declarations.TryGetValue(declaration.Name, out var first))
            {
                diagnostics.Add(new(StoryDiagnosticSeverity.Error, declaration.File, declaration.Line, declaration.Column,
                    "variable '" + declaration.Name + "' is declared already at " + first.File + ":" + first.Line, StoryLintCodes.Duplicate));
                continue;
            }

            declarations.Add(declaration.Name, declaration);
        }
    }
}
