namespace LoveStream.Desktop;

/// <summary>
/// Checks of the paths the command line names, before anything opens them, so a bad one is one
/// clear line and a distinct exit code rather than a stack trace.
/// </summary>
internal static class StartupChecks
{
    /// <summary>A script file that is missing or unreadable.</summary>
    public const int ScriptUnreadable = 4;

    /// <summary>A data folder that is a file, cannot be made or cannot be written.</summary>
    public const int DataFolderUnusable = 5;

    /// <summary>A screenshot file whose folder cannot be written.</summary>
    public const int ScreenshotUnwritable = 6;

    /// <summary>Null when every path is usable, else the exit code and the message.</summary>
    public static (int Code, string Message)? Check(DesktopOptions options)
    {
        if (options.Script != null && ScriptProblem(options.Script) is { } script)
        {
            return (ScriptUnreadable, script);
        }

        if (DataFolderProblem(options.DataDir) is { } data)
        {
            return (DataFolderUnusable, data);
        }

        if (options.Screenshot != null && ScreenshotProblem(options.Screenshot) is { } shot)
        {
            return (ScreenshotUnwritable, shot);
        }

        return null;
    }

    private static string? ScriptProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return "--script " + path + ": is a folder, not a script file";
        }

        if (!File.Exists(path))
        {
            return "--script " + path + ": no such file";
        }

        try
        {
            using var stream = File.OpenRead(path);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "--script " + path + ": cannot be read (" + ex.Message + ")";
        }
    }

    private static string? DataFolderProblem(string path)
    {
        if (File.Exists(path))
        {
            return "--data-dir " + path + ": is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "data folder " + path + ": cannot be created (" + ex.Message + ")";
        }

        // The store, the log and the embedded server's database all live here: without writing, nothing
        // the player does could be kept, so the game does not start rather than lose it silently.
        return WriteProblem(path) is { } problem ? "data folder " + path + ": is not writable (" + problem + "); choose another with --data-dir" : null;
    }

    private static string? ScreenshotProblem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            return "--screenshot " + path + ": is a folder; name the PNG file to write";
        }

        var folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "--screenshot " + path + ": folder " + folder + " cannot be created (" + ex.Message + ")";
        }

        return WriteProblem(folder) is { } problem ? "--screenshot " + path + ": folder " + folder + " is not writable (" + problem + ")" : null;
    }

    // Writes and removes a small file: the one reliable test, whatever the permissions say.
    private static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, ".lovestream-write-" + Environment.ProcessId);
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }
}
