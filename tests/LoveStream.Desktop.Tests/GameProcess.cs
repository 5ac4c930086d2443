/*
 * Starts the game through dotnet and collects both output streams line by line. Start returns
 * while the game runs, for tests that act on it; Run waits for the end. Callbacks add lines while
 * a test may be reading Output, so both lock the same list.
 */
using System.Diagnostics;

namespace LoveStream.Desktop.Tests;

/// <summary>The game's binary run as a child process, headless, on a data folder of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = [];

    private GameProcess(Process process)
    {
        this.process = process;
        // Handlers go on before reading begins, or the first lines could be lost.
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output)
            {
                return string.Join("\n", output);
            }
        }
    }

    public static string Binary => Path.Combine(AppContext.BaseDirectory, "LoveStream.dll");

    public static GameProcess Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Binary);
        foreach (var a in args)
        {
            // ArgumentList does the quoting, so a path with spaces stays one argument.
            info.ArgumentList.Add(a);
        }

        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Runs to its end; the exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(params string[] args)
    {
        using var game = Start(args);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end");
        return (game.process.ExitCode, game.Output);
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            return false;
        }

        // The timed overload can return before the redirected output is fully delivered; this call
        // waits for both streams to end, so Output is complete.
        process.WaitForExit();
        return true;
    }

    public int ExitCode => process.ExitCode;

    public void Dispose()
    {
        // A test that failed midway can leave the game running.
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    private void Add(string? line)
    {
        // A null line marks the end of a stream.
        if (line != null)
        {
            lock (output)
            {
                output.Add(line);
            }
        }
    }
}
