namespace LoveStream.Server.Http;

/// <summary>Requests allowed per player, and per remote address for login where there is no player yet.</summary>
internal sealed class RequestRateLimiter(int requestsPerSecond, int burst, TimeProvider time)
{
    private readonly TokenBuckets<long> players = new(requestsPerSecond, burst, time);
    private readonly TokenBuckets<string> addresses = new(requestsPerSecond, burst, time);

    public bool TryAcquire(long playerId) => players.TryTake(playerId);

    public bool TryAcquire(string address) => addresses.TryTake(address);
}
