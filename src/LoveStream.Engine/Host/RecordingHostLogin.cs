namespace LoveStream.Engine.Host;

/// <summary>A host login for tests: answers with the results queued, null when none is.</summary>
public sealed class RecordingHostLogin : IHostLogin
{
    private readonly Queue<HostLoginResult?> results = new();

    /// <inheritdoc />
    public bool IsAvailable { get; set; } = true;

    /// <summary>How many logins were asked for.</summary>
    public int Calls { get; private set; }

    /// <summary>Queues the answer of the next login.</summary>
    public void Enqueue(HostLoginResult? result) => results.Enqueue(result);

    /// <inheritdoc />
    public Task<HostLoginResult?> LoginAsync()
    {
        Calls++;
        return Task.FromResult(results.TryDequeue(out var result) ? result : null);
    }
}
