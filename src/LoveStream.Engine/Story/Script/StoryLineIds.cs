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
    public static string Normalise(string content) => Normalise(content, 0);

    /// <summary>
    /// <see cref="Normalise(string)"/> of content[start..]. Most lines are normalised already; they
    /// come back as they are, without a copy.
    /// </summary>
    internal static string Normalise(string content, int start) =>
        start == 0 && IsNormalised(content) ? content : Normalise(content.AsSpan(start));

    /// <summary><see cref="Normalise(string)"/> of a piece of text.</summary>
    internal static string Normalise(ReadOnlySpan<char> content) => IsNormalised(content) ? content.ToString() : Collapse(content);

    private static string Collapse(ReadOnlySpan<char> content) => AppendNormalised(new StringBuilder(content.Length), content).ToString();

    /// <summary>Appends <see cref="Normalise(string)"/> of a piece of text.</summary>
    internal static StringBuilder AppendNormalised(StringBuilder builder, ReadOnlySpan<char> content)
    {
        if (IsNormalised(content))
        {
            return builder.Append(content);
        }

        var from = builder.Length;
        var pendingSpace = false;
        foreach (var c in content)
        {
            if (char.IsWhiteSpace(c))
            {
                pendingSpace = builder.Length > from;
                continue;
            }

            if (pendingSpace)
            {
                builder.Append(' ');
                pendingSpace = false;
            }

            builder.Append(c);
        }

        return builder;
    }

    private static bool IsNormalised(ReadOnlySpan<char> content)
    {
        var previousSpace = true;
        foreach (var c in content)
        {
            if (c == ' ')
            {
                if (previousSpace)
                {
                    return false;
                }

                previousSpace = true;
            }
            else if (char.IsWhiteSpace(c))
            {
                return false;
            }
            else
            {
                previousSpace = false;
            }
        }

        return !previousSpace || content.IsEmpty;
    }

    /// <summary>The id of a line: 12 hex digits.</summary>
    public static string Compute(string scope, string normalisedContent, int occurrence) => Format(ComputeBits(scope, normalisedContent, occurrence));

    /// <summary>The 12 hex digits of an id's bits.</summary>
    internal static string Format(ulong bits)
    {
        Span<byte> bytes = stackalloc byte[6];
        for (var i = 5; i >= 0; i--)
        {
            bytes[i] = (byte)bits;
            bits >>= 8;
        }

        return Convert.ToHexStringLower(bytes);
    }

    /// <summary>The bits of an id written as <see cref="Format"/> writes it; false for anything else.</summary>
    internal static bool TryParse(string id, out ulong bits)
    {
        bits = 0;
        if (id.Length != 12)
        {
            return false;
        }

        foreach (var c in id)
        {
            var digit = c is >= '0' and <= '9' ? c - '0' : c is >= 'a' and <= 'f' ? c - 'a' + 10 : -1;
            if (digit < 0)
            {
                return false;
            }

            bits = (bits << 4) | (uint)digit;
        }

        return true;
    }

    /// <summary>The bits of a line's id: the first 6 bytes of the hash.</summary>
    internal static ulong ComputeBits(string scope, ReadOnlySpan<char> normalisedContent, int occurrence)
    {
        // Encoded straight into one buffer: the joined string and its byte copy were two large
        // allocations per line.
        Span<char> number = stackalloc char[11];
        occurrence.TryFormat(number, out var digits, provider: System.Globalization.CultureInfo.InvariantCulture);
        var length = Encoding.UTF8.GetMaxByteCount(scope.Length + normalisedContent.Length + digits + 2);
        var rented = length > 1024 ? System.Buffers.ArrayPool<byte>.Shared.Rent(length) : null;
        Span<byte> input = rented != null ? rented : stackalloc byte[1024];
        var written = Encoding.UTF8.GetBytes(scope, input);
        input[written++] = (byte)'\u001f';
        written += Encoding.UTF8.GetBytes(normalisedContent, input[written..]);
        input[written++] = (byte)'\u001f';
        written += Encoding.UTF8.GetBytes(number[..digits], input[written..]);
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(input[..written], hash);
        if (rented != null)
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        }

        return System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(hash) >> 16;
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
    internal static void Assign(StoryScript script, Dictionary<ContentKey, int> occurrences)
    {
        // Keyed by where each line's content sits: most lines are normalised as written, so no
        // string is made for them.
        occurrences.Clear();
        occurrences.EnsureCapacity(script.Steps.Count);
        var fileScope = "file:" + script.Name;
        foreach (var step in script.Steps)
        {
            var key = step is StoryChoiceStep ? ContentKey.Of(step.Label, step.Content)
                : IsNormalised(step.RawContent) ? new ContentKey(step.Label, script.Text, step.ContentStart, step.ContentLength)
                : ContentKey.Of(step.Label, Collapse(step.RawContent));
            ref var count = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(occurrences, key, out _);
            step.IdBits = ComputeBits(step.Label ?? fileScope, key.Span, count);
            count++;
        }

        occurrences.Clear();
    }

    /// <summary>A label and a line's normalised content, as a piece of a string.</summary>
    internal readonly record struct ContentKey(string? Label, string Text, int Start, int Length)
    {
        public static IEqualityComparer<ContentKey> Comparer { get; } = new KeyComparer();

        public ReadOnlySpan<char> Span => Text.AsSpan(Start, Length);

        public static ContentKey Of(string? label, string content) => new(label, content, 0, content.Length);

        private sealed class KeyComparer : IEqualityComparer<ContentKey>
        {
            public bool Equals(ContentKey x, ContentKey y) => string.Equals(x.Label, y.Label, StringComparison.Ordinal) && x.Span.SequenceEqual(y.Span);

            public int GetHashCode(ContentKey key) => HashCode.Combine(key.Label == null ? 0 : key.Label.GetHashCode(StringComparison.Ordinal), string.GetHashCode(key.Span, StringComparison.Ordinal));
        }
    }
}
