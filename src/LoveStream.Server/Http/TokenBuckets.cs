using System.Collections.Concurrent;

namespace LoveStream.Server.Http;

/// <summary>
/// One token bucket per key, refilled from the clock when used; no timers, and a lock per bucket only,
/// so players never wait on each other.
/// </summary>
internal sealed class TokenBuckets<TKey>(double perSecond, int burst, TimeProvider time) where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Bucket> buckets = new();
    private readonly long sweepEveryTicks = time.TimestampFrequency * 10;
    private long lastSweep = time.GetTimestamp();

    public bool TryTake(TKey key)
    {
        var now = time.GetTimestamp();
        // Decided by the clock, not by a shared call counter: every request on every core would write that one.
        var last = Volatile.Read(ref lastSweep);
        if (now - last > sweepEveryTicks && Interlocked.CompareExchange(ref lastSweep, now, last) == last)
        {
            Sweep(now);
        }
        while (true)
        {
            var bucket = buckets.GetOrAdd(key, static (_, state) => new Bucket(state.Burst, state.Now), (Burst: burst, Now: now));
            lock (bucket)
            {
                if (bucket.Dropped)
                {
                    // Swept away meanwhile: a token taken from it would be a token the new bucket also has.
                    continue;
                }
                bucket.Refill(now, perSecond, burst, time.TimestampFrequency);
                if (bucket.Tokens < 1)
                {
                    return false;
                }
                bucket.Tokens--;
                return true;
            }
        }
    }

    /// <summary>
    /// Buckets that have refilled completely are the same as new ones, so they are dropped; but only once
    /// unused for a sweep interval: a player still sending would add the bucket again at once, and every
    /// player's doing so in the same second queues them on the dictionary's few locks.
    /// </summary>
    private void Sweep(long now)
    {
        foreach (var (key, bucket) in buckets)
        {
            lock (bucket)
            {
                var idle = now - bucket.Stamp >= sweepEveryTicks;
                bucket.Refill(now, perSecond, burst, time.TimestampFrequency);
                if (idle && bucket.Tokens >= burst)
                {
                    bucket.Dropped = true;
                    buckets.TryRemove(new KeyValuePair<TKey, Bucket>(key, bucket));
                }
            }
        }
    }

    private sealed class Bucket(double tokens, long stamp)
    {
        public double Tokens { get; set; } = tokens;

        public bool Dropped { get; set; }

        /// <summary>When the bucket was last refilled, which is when it was last used.</summary>
        public long Stamp => stamp;

        public void Refill(long now, double perSecond, int burst, long frequency)
        {
            if (now > stamp)
            {
                Tokens = Math.Min(burst, Tokens + (now - stamp) * perSecond / frequency);
                stamp = now;
            }
        }
    }
}
