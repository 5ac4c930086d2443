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
    public static string Version(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text))[..8]);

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
