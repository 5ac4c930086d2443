using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Diagnostics;

/// <summary>
/// Writes information lines to standard output and warnings and errors to standard error, from
/// <see cref="MinimumLevel"/> up (the log file keeps everything).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly IWallClock clock;
    private readonly TextWriter? output;
    private readonly TextWriter? errorOutput;
    private readonly object gate = new();

    /// <summary>Writes to the process console as it stands at each write.</summary>
    public ConsoleLogSink(IWallClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Writes to the given writers instead of the console.</summary>
    public ConsoleLogSink(IWallClock clock, TextWriter output, TextWriter errorOutput)
    {
        this.clock = clock;
        this.output = output;
        this.errorOutput = errorOutput;
    }

    /// <summary>The least severe level written; lines below it are left to the log file.</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var line = LogLineFormat.Format(clock.Now, level, message);
        var writer = level >= LogLevel.Warning ? errorOutput ?? Console.Error : output ?? Console.Out;
        lock (gate)
        {
            writer.WriteLine(line);
        }
    }
}
