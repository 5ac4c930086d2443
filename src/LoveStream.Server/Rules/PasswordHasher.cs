using System.Security.Cryptography;

namespace LoveStream.Server.Rules;

/// <summary>
/// PBKDF2-HMAC-SHA256 with a per-account salt. Only a few hashes run at once and only so many may wait, so
/// logins cannot starve the server; new accounts may use at most half of the running slots and half of the
/// queue, so a flood of registrations leaves room for players logging in to accounts they have.
/// </summary>
internal sealed class PasswordHasher
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly int iterations;
    private readonly int maxQueued;
    private readonly SemaphoreSlim slots;
    private readonly SemaphoreSlim creationSlots;
    private int queued;
    private int queuedCreations;

    public PasswordHasher(int iterations, int maxConcurrentHashes, int maxQueuedHashes)
    {
        this.iterations = iterations;
        maxQueued = Math.Max(2, maxQueuedHashes);
        slots = new SemaphoreSlim(maxConcurrentHashes, maxConcurrentHashes);
        var creationShare = Math.Max(1, maxConcurrentHashes / 2);
        creationSlots = new SemaphoreSlim(creationShare, creationShare);
    }

    public int Iterations => iterations;

    /// <summary>The hash of a new account's password; 429 when new accounts already fill their share of the queue.</summary>
    public async Task<(byte[] Hash, byte[] Salt, int Iterations)> HashAsync(string password, CancellationToken cancellationToken)
    {
        if (Interlocked.Increment(ref queuedCreations) > maxQueued / 2)
        {
            Interlocked.Decrement(ref queuedCreations);
            throw ApiRefusal.TooManyRequests();
        }
        try
        {
            await creationSlots.WaitAsync(cancellationToken);
            try
            {
                var salt = RandomNumberGenerator.GetBytes(SaltBytes);
                var hash = await DeriveAsync(password, salt, iterations, cancellationToken);
                return (hash, salt, iterations);
            }
            finally
            {
                creationSlots.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref queuedCreations);
        }
    }

    /// <summary>Compares in constant time; each account keeps the iteration count it was hashed with.</summary>
    public async Task<bool> VerifyAsync(string password, byte[] expectedHash, byte[] salt, int accountIterations, CancellationToken cancellationToken)
    {
        var hash = await DeriveAsync(password, salt, accountIterations, cancellationToken);
        return CryptographicOperations.FixedTimeEquals(hash, expectedHash);
    }

    /// <summary>429 once the queue is full, before any work: a waiting request holds a connection and memory.</summary>
    private async Task<byte[]> DeriveAsync(string password, byte[] salt, int count, CancellationToken cancellationToken)
    {
        if (Interlocked.Increment(ref queued) > maxQueued)
        {
            Interlocked.Decrement(ref queued);
            throw ApiRefusal.TooManyRequests();
        }
        try
        {
            await slots.WaitAsync(cancellationToken);
            try
            {
                return Rfc2898DeriveBytes.Pbkdf2(password, salt, count, HashAlgorithmName.SHA256, HashBytes);
            }
            finally
            {
                slots.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref queued);
        }
    }
}
