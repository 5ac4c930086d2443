/*
 * Sends SIGINT or SIGTERM to a running headless game and checks that it ends in time with exit
 * code 0 and leaves a readable store. The test waits for the first frame, lets the game run on,
 * signals it and then opens the store itself.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Timing;

namespace LoveStream.Desktop.Tests;

public sealed class QuitSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lovestream-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Process.Kill sends SIGKILL, which a program cannot handle, so libc is called directly; it
    /// returns 0 when the signal was sent.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    [Theory]
    [InlineData(2, "SIGINT")]
    [InlineData(15, "SIGTERM")]
    public void A_signal_ends_a_headless_run_cleanly_within_two_seconds_with_the_store_intact(int signal, string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var script = Path.Combine(folder, "forever.script");
        // Keeps the run going, so that the signal ends it and not the script.
        File.WriteAllText(script, "wait-until-visible //NoSuchNode 600\n");
        // Verbose: the test follows the information lines (first frame, the signal) on the console.
        using var game = GameProcess.Start("--headless", "--verbose", "--screen", "liveroom", "--data-dir", folder, "--script", script);
        // The live room pays coupons every second and stores them: wait until it has, twice.
        var log = Path.Combine(folder, "logs");
        var started = Stopwatch.StartNew();
        // After 30 seconds the loop gives up without failing, and the assertions below decide.
        while (!game.Output.Contains("first frame drawn", StringComparison.Ordinal) && started.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
        }

        // Payments come a second apart, so 2.5 seconds leave room for two.
        Thread.Sleep(2500);
        Assert.Equal(0, kill(game.Id, signal));
        var clock = Stopwatch.StartNew();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(2)), name + " did not end the game within 2 s:\n" + game.Output);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2));
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(name + " received: ending the game", game.Output, StringComparison.Ordinal);
        Assert.True(Directory.Exists(log));

        // Opened after the game has ended; a count above zero shows that stored values survived
        // the signal.
        using var store = SqliteKeyValueStore.ForDataDirectory(folder, new SystemWallClock());
        Assert.True(store.GetInt("curIconCount") > 0);
    }
}
