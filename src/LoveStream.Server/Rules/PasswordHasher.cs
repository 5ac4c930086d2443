using System.Security.Cryptography;

namespace LoveStream.Server.Rules;

/// <summary>PBKDF2-HMAC-SHA256 with a per-account salt; only a few hashes run at once so logins cannot starve the server.</summary>
internal sealed class PasswordHasher(int iterations, int maxConcurrentHashes)
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly SemaphoreSlim gate = new(maxConcurrentHashes, maxConcurrentHashes);

    public int Iterations => iterations;

    public async Task<(byte[] Hash, byte[] Salt, int Iterations)> HashAsync(string password, CancellationToken cancellationToken)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = await DeriveAsync(password, salt, iterations, cancellationToken);
        return (hash, salt, iterations);
    }

    /// <summary>Compares in constant time; each account keeps the iteration count it was hashed with.</summary>
    public async Task<bool> VerifyAsync(string password, byte[] expectedHash, byte[] salt, int accountIterations, CancellationToken cancellationToken)
    {
        var hash = await DeriveAsync(password, salt, accountIterations, cancellationToken);
        return CryptographicOperations.FixedTimeEquals(hash, expectedHash);
    }

    private async Task<byte[]> DeriveAsync(string password, byte[] salt, int count, CancellationToken cancellationToken)
    {
        await gate.WaitAsync(cancellationToken);
        try
        {
            return Rfc2898DeriveBytes.Pbkdf2(password, salt, count, HashAlgorithmName.SHA256, HashBytes);
        }
        finally
        {
            gate.Release();
        }
    }
}
