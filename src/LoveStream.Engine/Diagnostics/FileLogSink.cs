using System.Text;
using LoveStream.Engine.Timing;

namespace LoveStream.Engine.Diagnostics;

/// <summary>
/// Appends lines to a log file, flushed after each line so a crash loses nothing. When the file
/// grows past the size limit it is renamed to "&lt;name&gt;.1" (replacing the older one) and a new file
/// is started, so the log never takes more than about twice the limit.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size after which the file is rotated.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private static readonly Encoding Utf8NoBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly IWallClock clock;
    private readonly long maxBytes;
    private readonly object gate = new();
    private FileStream? stream;
    private StreamWriter? writer;

    /// <summary>Opens (or creates) the log file at <paramref name="filePath"/>, creating its folder.</summary>
    public FileLogSink(string filePath, IWallClock clock, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(filePath);
        this.clock = clock;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        OpenWriter();
    }

    /// <summary>Opens the log file "logs/lovestream.log" under the given data folder.</summary>
    public static FileLogSink ForDataDirectory(string dataDirectory, IWallClock clock) =>
        new(Path.Combine(dataDirectory, "logs", "lovestream.log"), clock);

    /// <summary>Full path of the current log file.</summary>
    public string FilePath { get; }

    /// <summary>Full path the previous file is rotated to.</summary>
    public string RotatedFilePath => FilePath + ".1";

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = LogLineFormat.Format(clock.Now, level, message);
        lock (gate)
        {
            if (writer == null || stream == null)
            {
                return;
            }

            writer.Write(line);
            writer.Write('\n');
            writer.Flush();
            if (stream.Length > maxBytes)
            {
                Rotate();
            }
        }
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            stream = null;
        }
    }

    private void OpenWriter()
    {
        stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        writer = new StreamWriter(stream, Utf8NoBom);
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        stream = null;
        try
        {
            File.Move(FilePath, RotatedFilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Keep appending to the oversized file rather than lose lines.
        }

        try
        {
            OpenWriter();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder went away or became read-only: the console still has the lines.
        }
    }
}
