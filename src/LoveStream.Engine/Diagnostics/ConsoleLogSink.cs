using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Diagnostics;

/// <summary>Writes information lines to standard output and error lines to standard error.</summary>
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

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = LogLineFormat.Format(clock.Now, level, message);
        var writer = level == LogLevel.Error ? errorOutput ?? Console.Error : output ?? Console.Out;
        lock (gate)
        {
            writer.WriteLine(line);
        }
    }
}
