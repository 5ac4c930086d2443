namespace LoveStream.Game.Tests.story;

/// <summary>
/// A content folder of the game's own art, fonts and puppets with the test chapters and test
/// ending pictures laid over them (links, made once per test run).
/// </summary>
internal static class FixtureContent
{
    private static readonly Lazy<string> root = new(Build);

    public static string Root => root.Value;

    private static string Build()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "content");
        var fixtures = Path.Combine(AppContext.BaseDirectory, "story", "fixtures");
        var target = Directory.CreateTempSubdirectory("ls-chapter-content-").FullName;
        // Only links live here; removing the folder at exit leaves the linked content alone.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(target);
        foreach (var folder in new[] { "fonts", "puppets" })
        {
            Directory.CreateSymbolicLink(Path.Combine(target, folder), Path.Combine(game, folder));
        }

        Overlay(Path.Combine(game, "art"), Path.Combine(fixtures, "art"), Path.Combine(target, "art"));
        Directory.CreateSymbolicLink(Path.Combine(target, "story"), Path.Combine(fixtures, "story"));
        return target;
    }

    private static void Remove(string target)
    {
        try
        {
            Directory.Delete(target, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // Entries only one side has are linked; folders both have are merged; the fixture's file wins.
    private static void Overlay(string under, string over, string target)
    {
        Directory.CreateDirectory(target);
        var names = Entries(under).Union(Entries(over), StringComparer.Ordinal);
        foreach (var name in names)
        {
            var a = Path.Combine(under, name);
            var b = Path.Combine(over, name);
            var t = Path.Combine(target, name);
            if (Directory.Exists(a) && Directory.Exists(b))
            {
                Overlay(a, b, t);
            }
            else if (Directory.Exists(b) || File.Exists(b))
            {
                Link(t, b);
            }
            else
            {
                Link(t, a);
            }
        }
    }

    private static IEnumerable<string> Entries(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>() : [];

    private static void Link(string link, string to)
    {
        if (Directory.Exists(to))
        {
            Directory.CreateSymbolicLink(link, to);
        }
        else
        {
            File.CreateSymbolicLink(link, to);
        }
    }
}
