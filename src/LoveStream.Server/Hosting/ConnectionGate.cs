using System.Collections.Concurrent;
using Microsoft.AspNetCore.Connections;

namespace LoveStream.Server;

/// <summary>
/// Keeps the open connections under a limit below the process's file-descriptor limit. At the limit a new
/// connection takes the place of the oldest one that never sent a request (idle sockets cost a descriptor
/// and nothing else, so a flood of them must not lock out real clients or the health check); when every
/// open connection has sent a request, the new one is closed at once.
/// </summary>
internal sealed class ConnectionGate(int limit, ILogger logger)
{
    private static readonly long ReportIntervalMs = 10_000;

    private readonly ConcurrentDictionary<string, Entry> open = new();
    private readonly object evictionLock = new();
    private int count;
    private int refused;
    private int evicted;
    private long lastReportMs = Environment.TickCount64 - ReportIntervalMs;

    public int Limit => limit;

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        if (Interlocked.Increment(ref count) > limit && !EvictOldestIdle())
        {
            Interlocked.Decrement(ref count);
            Interlocked.Increment(ref refused);
            Report();
            connection.Abort();
            return;
        }
        var entry = new Entry(connection, Environment.TickCount64);
        open[connection.ConnectionId] = entry;
        try
        {
            await next(connection);
        }
        finally
        {
            open.TryRemove(connection.ConnectionId, out _);
            Interlocked.Decrement(ref count);
        }
    };

    /// <summary>Called for every request: a connection that sent one is a client, not an idle socket.</summary>
    public void SawRequest(string connectionId)
    {
        if (open.TryGetValue(connectionId, out var entry))
        {
            entry.Active = true;
        }
    }

    private bool EvictOldestIdle()
    {
        lock (evictionLock)
        {
            Entry? oldest = null;
            foreach (var entry in open.Values)
            {
                if (!entry.Active && !entry.Evicted && (oldest is null || entry.OpenedAtMs < oldest.OpenedAtMs))
                {
                    oldest = entry;
                }
            }
            if (oldest is null)
            {
                return false;
            }
            oldest.Evicted = true;
            oldest.Connection.Abort();
        }
        Interlocked.Increment(ref evicted);
        Report();
        return true;
    }

    private void Report()
    {
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref lastReportMs);
        if (now - last >= ReportIntervalMs && Interlocked.CompareExchange(ref lastReportMs, now, last) == last)
        {
            logger.LogWarning("At the connection limit of {Limit}: {Evicted} idle connections closed, {Refused} new ones refused since the last report",
                limit, Interlocked.Exchange(ref evicted, 0), Interlocked.Exchange(ref refused, 0));
        }
    }

    /// <summary>
    /// The default limit: what the descriptor limit leaves after those open now (the runtime keeps one per
    /// loaded assembly) and a reserve of an eighth, at least 256, for the store's connections, assemblies
    /// loaded later and the log.
    /// </summary>
    public static int DefaultLimit()
    {
        if (DescriptorLimit() is not { } descriptors)
        {
            return 10_000;
        }
        var inUse = OpenDescriptors() ?? 256;
        return (int)Math.Clamp(descriptors - inUse - Math.Max(256, descriptors / 8), 16, int.MaxValue);
    }

    private static int? OpenDescriptors()
    {
        try
        {
            return Directory.GetFiles("/proc/self/fd").Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The process's open-file limit as the system reports it (the runtime raises the soft limit to the hard one); null where there is none to read.</summary>
    public static long? DescriptorLimit()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/limits"))
            {
                if (line.StartsWith("Max open files", StringComparison.Ordinal))
                {
                    var fields = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    return long.TryParse(fields[0], out var soft) ? soft : null;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    private sealed class Entry(ConnectionContext connection, long openedAtMs)
    {
        public ConnectionContext Connection { get; } = connection;
        public long OpenedAtMs { get; } = openedAtMs;
        public volatile bool Active;
        public volatile bool Evicted;
    }
}
