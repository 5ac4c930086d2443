using System.Threading.RateLimiting;

namespace LoveStream.Server.Http;

/// <summary>A token bucket per player (and per address for login), refilled ten times a second.</summary>
internal sealed class RequestRateLimiter : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100);

    private readonly PartitionedRateLimiter<long> players;
    private readonly PartitionedRateLimiter<string> addresses;

    public RequestRateLimiter(int requestsPerSecond, int burst)
    {
        var options = new TokenBucketRateLimiterOptions
        {
            TokenLimit = Math.Max(1, burst),
            TokensPerPeriod = Math.Max(1, requestsPerSecond / 10),
            ReplenishmentPeriod = Period,
            QueueLimit = 0,
            // The partitioned limiter's own timer refills every bucket; one timer per bucket would not scale.
            AutoReplenishment = false,
        };
        players = PartitionedRateLimiter.Create<long, long>(id => RateLimitPartition.GetTokenBucketLimiter(id, _ => options));
        addresses = PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetTokenBucketLimiter(address, _ => options));
    }

    public bool TryAcquire(long playerId)
    {
        using var lease = players.AttemptAcquire(playerId);
        return lease.IsAcquired;
    }

    public bool TryAcquire(string address)
    {
        using var lease = addresses.AttemptAcquire(address);
        return lease.IsAcquired;
    }

    public void Dispose()
    {
        players.Dispose();
        addresses.Dispose();
    }
}
