namespace LoveStream.Engine.Story;

/// <summary>
/// Checks every script under content/story and reports faults as "file:line:column: error code:
/// message": syntax, unknown commands and parameters, wrong parameter kinds, undefined labels,
/// variables read before any assignment, missing art and sound, unreachable lines and choices
/// whose options can all be locked at once.
/// </summary>
public static class StoryLint
{
    /// <summary>Lints with the built-in commands only; returns 0 when there is no error.</summary>
    public static int Run(string contentRoot, TextWriter output) => Run(contentRoot, output, new StoryRegistry());

    /// <summary>Lints with the game's registry (its custom commands and functions); returns 0 when there is no error.</summary>
    public static int Run(string contentRoot, TextWriter output, StoryRegistry registry)
    {
        var sources = StoryContent.ReadAll(contentRoot);
        var resolver = new StoryAssetResolver(contentRoot);
        var diagnostics = Check(sources, registry, resolver.Exists);
        foreach (var diagnostic in diagnostics)
        {
            output.WriteLine(diagnostic.ToString());
        }

        var errors = diagnostics.Count(d => d.Severity == StoryDiagnosticSeverity.Error);
        var lines = sources.Sum(s => s.Text.Count(c => c == '\n'));
        output.WriteLine("story lint: " + sources.Count + " scripts, " + lines + " lines, " + errors + " errors, " + (diagnostics.Count - errors) + " warnings");
        return errors > 0 ? 1 : 0;
    }

    /// <summary>Parses and checks the sources; <paramref name="assetExists"/> answers whether an address has a file (null skips asset checks).</summary>
    public static IReadOnlyList<StoryDiagnostic> Check(IEnumerable<StorySource> sources, StoryRegistry registry, Func<string, StoryAssetKind, bool>? assetExists)
    {
        var program = StoryProgram.Build(sources);
        var analysis = new StoryLintAnalysis(program, registry, assetExists);
        analysis.Run();
        return [.. program.Diagnostics.Concat(analysis.Diagnostics).OrderBy(d => d.File, StringComparer.Ordinal).ThenBy(d => d.Line).ThenBy(d => d.Column)];
    }
}
