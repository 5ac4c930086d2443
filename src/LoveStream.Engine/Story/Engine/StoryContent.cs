namespace LoveStream.Engine.Story;

/// <summary>Finds and reads the script files under a content root ("content/story/**/*.story").</summary>
public static class StoryContent
{
    /// <summary>The script file extension.</summary>
    public const string Extension = ".story";

    /// <summary>The script folder under a content root.</summary>
    public static string StoryFolder(string contentRoot) => Path.Combine(contentRoot, "story");

    /// <summary>The script files in a stable order.</summary>
    public static IReadOnlyList<string> Files(string contentRoot)
    {
        var folder = StoryFolder(contentRoot);
        return Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>Reads every script at once (for the lint and benchmarks).</summary>
    public static IReadOnlyList<StorySource> ReadAll(string contentRoot) =>
        [.. Files(contentRoot).Select(f => SourceOf(contentRoot, f, File.ReadAllText(f, System.Text.Encoding.UTF8)))];

    internal static StorySource SourceOf(string contentRoot, string file, string text)
    {
        var root = Path.GetDirectoryName(Path.GetFullPath(contentRoot).TrimEnd(Path.DirectorySeparatorChar)) ?? "";
        var shown = Path.GetRelativePath(root, Path.GetFullPath(file)).Replace('\\', '/');
        return new StorySource(Path.GetFileNameWithoutExtension(file), shown, text);
    }
}
