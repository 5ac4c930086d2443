using LoveStream.Engine.Diagnostics;

namespace LoveStream.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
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

        Log.AddSink(new ConsoleSink());
        try
        {
            var app = new GameApp(options);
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

    private sealed class ConsoleSink : ILogSink
    {
        public void Write(LogLevel level, string message) => (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine((level == LogLevel.Error ? "[error] " : "[info] ") + message);
    }
}
