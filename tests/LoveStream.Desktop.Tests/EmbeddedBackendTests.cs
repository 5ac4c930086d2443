/*
 * Checks that an embedded backend whose store folder is unusable gives a null address and one
 * error line. The test blocks the folder with a file, attaches a Lines sink to the shared Log,
 * awaits BaseUrl and reads what the sink caught.
 */
using System.Collections.Concurrent;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Desktop.Tests;

public sealed class EmbeddedBackendTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lovestream-embedded-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_backend_that_cannot_start_is_one_error_line_and_no_address()
    {
        // A file where the server's folder should be: the store has nowhere to go.
        File.WriteAllText(Path.Combine(folder, "server"), "");
        var sink = new Lines();
        // Attached before the start, or the failure line could be missed.
        Log.AddSink(sink);
        try
        {
            var url = await EmbeddedBackend.Start(folder).BaseUrl.WaitAsync(TimeSpan.FromSeconds(60));

            Assert.Null(url);
            var line = Assert.Single(sink.Written, l => l.Contains("embedded backend", StringComparison.Ordinal));
            Assert.StartsWith("Error embedded backend failed to start: cannot use the data folder " + Path.Combine(folder, "server"), line, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', line);
        }
        finally
        {
            // Log is static, so a sink left behind would go on receiving lines from later tests.
            Log.RemoveSink(sink);
        }
    }

    private sealed class Lines : ILogSink
    {
        /// <summary>
        /// Lines may come from whichever thread logs them.
        /// </summary>
        public ConcurrentQueue<string> Written { get; } = new();

        public void Write(LogLevel level, string message) => Written.Enqueue(level + " " + message);
    }
}
