/*
 * Runs the game's binary with unusable command-line input and checks the exit code and the printed
 * message. Each test builds an argument list, hands it to GameProcess.Run and examines what comes
 * back. Paths lie in a temporary folder that each test instance makes and Dispose deletes.
 */
namespace LoveStream.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lovestream-badinput-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Data => Path.Combine(folder, "data");

    /// <summary>
    /// The first column is a key that the test's switch turns into arguments; a new row without its
    /// own arm would run as the small-window case.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "missing script", 4, "no such file" },
        { "script is a folder", 4, "is a folder" },
        { "data folder is a file", 5, "is a file, not a folder" },
        { "bad backend", 2, "--backend wants an http://" },
        { "small window", 2, "below the minimum of 300x400" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_bad_input_is_one_line_naming_the_path_and_its_own_exit_code(string what, int code, string message)
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        string[] args = what switch
        {
            "missing script" => ["--headless", "--data-dir", Data, "--script", Path.Combine(folder, "nope.script")],
            "script is a folder" => ["--headless", "--data-dir", Data, "--script", folder],
            "data folder is a file" => ["--headless", "--data-dir", file],
            "bad backend" => ["--headless", "--data-dir", Data, "--backend", "localhost:5080"],
            _ => ["--headless", "--data-dir", Data, "--window", "200x300"],
        };

        var (exit, output) = GameProcess.Run(args);
        Assert.Equal(code, exit);
        // Standard output and error arrive merged, so one extra line on either fails the test.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line, StringComparison.Ordinal);
        // Frames of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    // /proc takes no new files, even from root, which a mode change does not stop.
    [Theory]
    [InlineData("--data-dir", "/proc", 5, "data folder /proc: is not writable")]
    [InlineData("--screenshot", "/proc/shot.png", 6, "--screenshot /proc/shot.png: folder /proc is not writable")]
    public void A_folder_that_cannot_be_written_is_named_and_the_game_does_not_start(string option, string path, int code, string message)
    {
        // On other systems the case returns early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The screenshot case gets a usable data folder too, so that the screenshot path is the
        // one at fault.
        string[] args = option == "--data-dir" ? ["--headless", "--data-dir", path] : ["--headless", "--data-dir", Data, "--screenshot", path];
        var (exit, output) = GameProcess.Run(args);
        Assert.Equal(code, exit);
        Assert.StartsWith(message, output.Trim(), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }
}
