using Microsoft.Data.Sqlite;
using Npgsql;

namespace LoveStream.Server.Storage;

/// <summary>
/// Whether the store can take writes. A write that failed for want of space, I/O or rights marks the store
/// unhealthy until a later write commits; the condition is logged once per interval with the number of
/// failures, never once per request.
/// </summary>
internal sealed class StoreHealth(ILogger logger)
{
    public static readonly TimeSpan ReportInterval = TimeSpan.FromSeconds(10);
    private static readonly long ReportIntervalMs = (long)ReportInterval.TotalMilliseconds;
    private const long ProbeIntervalMs = 1000;

    /// <summary>
    /// A nearly full disk still takes a small write now and then (the last block of the WAL has room for a
    /// frame or two), so one commit does not prove the store healthy: it must come this long after the last failure.
    /// </summary>
    private const long QuietBeforeHealthyMs = 2000;

    private string? problem;
    private long lastReportMs = Environment.TickCount64 - ReportIntervalMs;
    private long lastProbeMs = Environment.TickCount64 - ProbeIntervalMs;
    private int unreported;
    private long lastFailureMs;

    /// <summary>Why writes fail, or null while they succeed.</summary>
    public string? Problem => Volatile.Read(ref problem);

    public void Committed()
    {
        if (Volatile.Read(ref problem) is null || Environment.TickCount64 - Interlocked.Read(ref lastFailureMs) < QuietBeforeHealthyMs)
        {
            return;
        }
        if (Interlocked.Exchange(ref problem, null) is { } past)
        {
            logger.LogWarning("Store writes again after: {Reason}", past);
        }
    }

    /// <summary>Records a failed write or checkpoint; true when the error says the store cannot write at all.</summary>
    public bool Failed(Exception error)
    {
        if (CannotWrite(error) is not { } reason)
        {
            return false;
        }
        Interlocked.Exchange(ref lastFailureMs, Environment.TickCount64);
        if (Interlocked.Exchange(ref problem, reason) is null)
        {
            // The first probe waits a moment: right after a failure it would only fail again.
            Interlocked.Exchange(ref lastProbeMs, Environment.TickCount64);
        }
        Report(reason);
        return true;
    }

    /// <summary>Counts a failure and logs at most once per interval.</summary>
    public void Report(string reason)
    {
        Interlocked.Increment(ref unreported);
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref lastReportMs);
        if (now - last >= ReportIntervalMs && Interlocked.CompareExchange(ref lastReportMs, now, last) == last)
        {
            logger.LogError("Store cannot write: {Reason} ({Count} failures since the last report)", reason, Interlocked.Exchange(ref unreported, 0));
        }
    }

    /// <summary>True at most once a second, so health checks cannot flood a failing store with probes.</summary>
    public bool ProbeDue()
    {
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref lastProbeMs);
        return now - last >= ProbeIntervalMs && Interlocked.CompareExchange(ref lastProbeMs, now, last) == last;
    }

    /// <summary>The reason when an error means no write can succeed for now; null for an ordinary error.</summary>
    public static string? CannotWrite(Exception error) => error switch
    {
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) switch
        {
            13 => "database or disk is full",
            10 => "disk I/O error",
            8 => "database is read-only",
            14 => "unable to open database file",
            _ => null,
        },
        PostgresException { SqlState: "53100" } => "database or disk is full",
        PostgresException { SqlState: "25006" } => "database is read-only",
        PostgresException postgres when postgres.SqlState.StartsWith("53", StringComparison.Ordinal) => "database out of resources",
        PostgresException postgres when postgres.SqlState.StartsWith("08", StringComparison.Ordinal)
            || postgres.SqlState.StartsWith("57P", StringComparison.Ordinal) => "database unreachable",
        PostgresException => null,
        NpgsqlException => "database unreachable",
        _ => null,
    };
}
