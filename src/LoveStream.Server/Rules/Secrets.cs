using System.Buffers.Text;
using System.Security.Cryptography;

namespace LoveStream.Server.Rules;

/// <summary>Access tokens and signs: 32 random bytes, handed out base64url, kept only as SHA-256.</summary>
internal static class Secrets
{
    private const int SecretBytes = 32;

    public static (string Text, byte[] Hash) Create()
    {
        var bytes = RandomNumberGenerator.GetBytes(SecretBytes);
        return (Base64Url.EncodeToString(bytes), SHA256.HashData(bytes));
    }

    /// <summary>The stored form of a presented secret; null when the text cannot be one of ours.</summary>
    public static byte[]? HashOf(string? text)
    {
        // The decoder throws on characters outside the alphabet, so the text is checked first.
        if (string.IsNullOrEmpty(text) || !Base64Url.IsValid(text, out var length) || length != SecretBytes)
        {
            return null;
        }
        Span<byte> bytes = stackalloc byte[SecretBytes];
        var written = Base64Url.DecodeFromChars(text, bytes);
        return SHA256.HashData(bytes[..written]);
    }
}
