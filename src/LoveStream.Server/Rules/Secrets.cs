using System.Buffers.Text;
using System.Security.Cryptography;

namespace LoveStream.Server.Rules;

/// <summary>Access tokens and signs: 32 random bytes, handed out base64url, kept only as SHA-256.</summary>
internal static class Secrets
{
    private const int SecretBytes = 32;

    /// <summary>32 bytes in unpadded base64url are always 43 characters.</summary>
    private const int SecretChars = 43;

    public static (string Text, byte[] Hash) Create()
    {
        var bytes = RandomNumberGenerator.GetBytes(SecretBytes);
        return (Base64Url.EncodeToString(bytes), SHA256.HashData(bytes));
    }

    /// <summary>
    /// The stored form of a presented secret; null unless the text is exactly the encoding we hand out:
    /// the decoder alone would also take padding and white space, so several texts would name one secret.
    /// IsValid refuses set unused bits in the last character (the decoder would throw on them).
    /// </summary>
    public static byte[]? HashOf(string? text)
    {
        if (text is not { Length: SecretChars } || !IsAlphabet(text) || !Base64Url.IsValid(text, out var length) || length != SecretBytes)
        {
            return null;
        }
        Span<byte> bytes = stackalloc byte[SecretBytes];
        Base64Url.DecodeFromChars(text, bytes);
        return SHA256.HashData(bytes);
    }

    private static bool IsAlphabet(string text)
    {
        foreach (var c in text)
        {
            if (c is not ((>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '_'))
            {
                return false;
            }
        }
        return true;
    }
}
