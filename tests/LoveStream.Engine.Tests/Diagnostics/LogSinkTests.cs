/*
 * Checks the console and file log sinks: line format, level filter, flushing, rotation and
 * behaviour after Dispose. A manual clock fixes the time, so whole lines can be compared as text.
 * Files go into a temporary folder that is removed after each test, and ReadShared looks at a log
 * while its sink still has it open.
 */
using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Tests.Support;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Tests.Diagnostics;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempDirectory folder = new();
    /// <summary>
    /// Stands still until a test advances it, which is why the expected stamps read 20:15:03.250
    /// and, after one second, 20:15:04.250.
    /// </summary>
    private readonly ManualWallClock clock = new(new DateTime(2025, 3, 1, 20, 15, 3, 250));

    public void Dispose() => folder.Dispose();

    private static string ReadShared(string path)
    {
        // The sink still has the file open for writing, so the reader must allow that with
        // FileShare.ReadWrite; a stricter share mode would fail on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [Fact]
    public void ConsoleSinkSendsInformationToOutputAndErrorsToErrorOutput()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new ConsoleLogSink(clock, output, errors);

        sink.Write(LogLevel.Info, "liveRoomIns.curDan===3");
        clock.Advance(1);
        sink.Write(LogLevel.Error, "RefreshHall事件报错咯-----------");

        Assert.Equal("2025-03-01 20:15:03.250 [INFO] liveRoomIns.curDan===3" + Environment.NewLine, output.ToString());
        Assert.Equal("2025-03-01 20:15:04.250 [ERROR] RefreshHall事件报错咯-----------" + Environment.NewLine, errors.ToString());
    }

    /// <summary>
    /// The minimum level is itself written: Warning lets WARN and ERROR through.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "INFO a|WARN b|ERROR c")]
    [InlineData(LogLevel.Warning, "WARN b|ERROR c")]
    [InlineData(LogLevel.Error, "ERROR c")]
    public void ConsoleSinkWritesOnlyFromItsMinimumLevelUp(LogLevel minimum, string expected)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var sink = new ConsoleLogSink(clock, output, errors) { MinimumLevel = minimum };

        sink.Write(LogLevel.Info, "a");
        sink.Write(LogLevel.Warning, "b");
        sink.Write(LogLevel.Error, "c");

        // Output is put before errors, then each line is cut after its opening bracket, so a
        // stamped "[INFO] a" becomes "INFO a".
        var lines = (output.ToString() + errors.ToString()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l[(l.IndexOf('[') + 1)..].Replace("] ", " ", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join("|", lines));
        // Warnings belong on the error output together with errors.
        Assert.DoesNotContain("WARN", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void FileSinkWritesEachLineAtOnceAndAppendsAcrossSessions()
    {
        // The logs folder does not exist yet, so the sink has to create it.
        var path = Path.Combine(folder.Path, "logs", "lovestream.log");
        using (var sink = new FileLogSink(path, clock))
        {
            sink.Write(LogLevel.Info, "发送请求------------------");

            // Flushed per line: readable while the sink is still open.
            Assert.Equal("2025-03-01 20:15:03.250 [INFO] 发送请求------------------\n", ReadShared(path));
        }

        // Opening the same path again must add to the file, not empty it.
        using (var again = new FileLogSink(path, clock))
        {
            again.Write(LogLevel.Error, "second session");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Equal("2025-03-01 20:15:03.250 [ERROR] second session", lines[1]);
    }

    [Fact]
    public void FileSinkRotatesWhenOverTheLimitAndKeepsOneOlderFile()
    {
        var path = folder.File("game.log");
        // Each line takes 59 bytes: 31 for stamp and level, 27 for the message and 1 for the line
        // end. Five lines make 295 bytes and a sixth would pass 300, so 30 lines force several
        // rotations.
        using var sink = new FileLogSink(path, clock, maxBytes: 300);

        for (var i = 0; i < 30; i++)
        {
            sink.Write(LogLevel.Info, "line " + i.ToString("D2", CultureInfo.InvariantCulture) + new string('.', 20));
        }

        Assert.True(new FileInfo(path).Length <= 300, "current file stays within the limit");

        // Older file then current file: the newest lines in order, none lost at the seam.
        var numbers = File.ReadAllLines(sink.RotatedFilePath).Concat(File.ReadAllLines(path))
            .Select(line => int.Parse(line.Split(' ')[4][..2], CultureInfo.InvariantCulture))
            .ToArray();
        // The number is the start of the fifth space-separated part, after date, time, level and
        // the word "line". The newest line, 29, must come last.
        Assert.Equal(29, numbers[^1]);
        Assert.True(numbers.Length > 1);
        // Older lines may be gone, but those left must run on without a gap from the first one
        // kept.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
        Assert.False(File.Exists(path + ".2"));
    }

    [Fact]
    public void FileSinkDropsLinesAfterDispose()
    {
        var path = folder.File("game.log");
        var sink = new FileLogSink(path, clock);
        sink.Write(LogLevel.Info, "kept");
        sink.Dispose();
        // A late write is ignored without an exception, so code that logs during shutdown does not
        // fail.
        sink.Write(LogLevel.Info, "dropped");
        Assert.Single(File.ReadAllLines(path));
    }

    [Fact]
    public void ForDataDirectoryPlacesTheLogUnderLogs()
    {
        using var sink = FileLogSink.ForDataDirectory(folder.Path, clock);
        Assert.Equal(Path.Combine(folder.Path, "logs", "lovestream.log"), sink.FilePath);
        // The file is there as soon as the sink is made, before anything is written.
        Assert.True(File.Exists(sink.FilePath));
    }
}
