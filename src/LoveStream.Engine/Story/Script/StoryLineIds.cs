using System.Security.Cryptography;
using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>
/// Derives stable line ids: a hash of the enclosing label, the line's own normalised content and
/// how many identical lines come before it under the same label. Editing, adding or removing other
/// lines leaves an id unchanged.
/// </summary>
public static class StoryLineIds
{
    /// <summary>Collapses whitespace runs to one space and trims, so re-indenting keeps ids.</summary>
    public static string Normalise(string content)
    {
        var builder = new StringBuilder(content.Length);
        var pendingSpace = false;
        foreach (var c in content)
        {
            if (char.IsWhiteSpace(c))
            {
                pendingSpace = builder.Length > 0;
                continue;
            }

            if (pendingSpace)
            {
                builder.Append(' ');
                pendingSpace = false;
            }

            builder.Append(c);
        }

        return builder.ToString();
    }

    /// <summary>The id of a line: 12 hex digits.</summary>
    public static string Compute(string scope, string normalisedContent, int occurrence)
    {
        Span<byte> hash = stackalloc byte[32];
        var input = Encoding.UTF8.GetBytes(scope + "\u001f" + normalisedContent + "\u001f" + occurrence);
        SHA256.HashData(input, hash);
        return Convert.ToHexStringLower(hash[..6]);
    }

    /// <summary>The version of a script: the first 16 hex digits of the SHA-256 of its text.</summary>
    public static string Version(string text)
    {
        // Hashed in small pieces: one UTF-8 copy of a large script would be a large-object allocation
        // per file, and those make parsing a big story grow faster than the story does.
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var encoder = Encoding.UTF8.GetEncoder();
        Span<byte> bytes = stackalloc byte[4096 * 3];
        var rest = text.AsSpan();
        while (true)
        {
            var chunk = rest[..Math.Min(4096, rest.Length)];
            var last = chunk.Length == rest.Length;
            var written = encoder.GetBytes(chunk, bytes, flush: last);
            hash.AppendData(bytes[..written]);
            rest = rest[chunk.Length..];
            if (last)
            {
                break;
            }
        }

        Span<byte> digest = stackalloc byte[32];
        hash.GetHashAndReset(digest);
        return Convert.ToHexStringLower(digest[..8]);
    }

    /// <summary>Assigns ids to every step of a script.</summary>
    internal static void Assign(StoryScript script)
    {
        var occurrences = new Dictionary<(string?, string), int>();
        foreach (var step in script.Steps)
        {
            var key = (step.Label, step.Content);
            occurrences.TryGetValue(key, out var count);
            occurrences[key] = count + 1;
            var scope = step.Label ?? "file:" + script.Name;
            step.Id = Compute(scope, step.Content, count);
        }
    }
}
