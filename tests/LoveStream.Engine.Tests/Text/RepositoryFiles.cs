namespace LoveStream.Engine.Tests.Text;

/// <summary>Finds the checkout (the folder holding LoveStream.sln) and the shared design documents beside it.</summary>
internal static class RepositoryFiles
{
    public static DirectoryInfo Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LoveStream.sln")))
            {
                return dir;
            }
        }

        throw new DirectoryNotFoundException("No LoveStream.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>The behaviour description in the shared folder beside the checkout, or beside a folder above it (worktrees).</summary>
    public static FileInfo? BehaviourDocument()
    {
        for (var dir = Root().Parent; dir is not null; dir = dir.Parent)
        {
            var candidate = new FileInfo(Path.Combine(dir.FullName, "shared", "spec.md"));
            if (candidate.Exists)
            {
                return candidate;
            }
        }

        return null;
    }
}
