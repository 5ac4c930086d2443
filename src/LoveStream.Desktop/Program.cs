/*
 * Takes the process from its arguments to an exit code. Help and the story lint answer and return
 * before the startup checks, the signal handlers and the log sink; only a real run gets that far,
 * and then the headless or the window loop supplies the code.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;
using LoveStream.Game;
using LoveStream.Engine.Timing;

namespace LoveStream.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Goes first because the heap's limit has to be fixed before a large block is freed.
        MemoryHousekeeping.KeepLargeBlocksApart();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Help);
            return 0;
        }

        if (options.LintStory)
        {
            return StoryLint.Run(ContentFolder.Default, Console.Out, StoryCommandSignatures.ForLint());
        }

        // A null result means nothing stands in the way of starting.
        if (StartupChecks.Check(options) is { } problem)
        {
            Console.Error.WriteLine(problem.Message);
            return problem.Code;
        }

        // Before the embedded web host starts: it listens for the same signals.
        QuitSignals.Install();
        Log.AddSink(new ConsoleLogSink(new SystemWallClock()) { MinimumLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning });
        try
        {
            var app = new GameApp(options);
            // The catches below cover the whole run as well as construction: a FormatException
            // from either ends with 1, an ArgumentException with 2.
            return options.Headless ? HeadlessLoop.Run(app, options) : WindowLoop.Run(app, options);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine("script: " + ex.Message);
            return 1;
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
    }
}
