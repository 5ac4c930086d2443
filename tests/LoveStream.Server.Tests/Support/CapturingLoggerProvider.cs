/*
 * Turns each log call into one string of category, level, message and exception, in a queue shared
 * by the provider and its loggers. A test registers the provider before the server starts and
 * searches Lines afterwards.
 */
using System.Collections.Concurrent;

namespace LoveStream.Server.Tests.Support;

/// <summary>Keeps every log line the server writes, with its exception, so tests can search them.</summary>
internal sealed class CapturingLoggerProvider : ILoggerProvider
{
    /// <summary>
    /// Requests log from several threads at once, so the queue must be concurrent.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, lines);

    public void Dispose()
    {
    }

    private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category} {logLevel} {formatter(state, exception)} {exception}");
    }
}
