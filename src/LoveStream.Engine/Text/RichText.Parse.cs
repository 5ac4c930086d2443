/*
 * Turns a markup string into the parallel arrays of a RichText: shown code points, the UTF-16
 * index each came from, and an index into a list of distinct styles. Parser.Run walks the text
 * once and at each '<' tries a link end, a link start, then a simple tag; what none of them
 * accepts is shown as typed. Tags change the open state (colour and size stacks, bold count,
 * current link), and Restyle turns that state into the style index given to the characters that
 * follow.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace LoveStream.Engine.Text;

/// <summary>Markup parsing: colour, bold, size and link tags; anything else stays visible text.</summary>
public sealed partial class RichText
{
    /// <summary>The link markup: name, shown label, closing tag.</summary>
    public const string LinkPattern = "<a link=([^>\n\\s]+)>(.*?)(</a>)";

    // Longest tag we try to read; a '<' followed by more is plain text.
    private const int MaxTagLength = 64;

    /// <summary>Resolves markup into shown characters and styles.</summary>
    public static RichText Parse(string markup) => new Parser(markup, withTags: true).Run();

    /// <summary>Takes text as it stands, tags included (input fields, passwords).</summary>
    public static RichText Plain(string text) => new Parser(text, withTags: false).Run();

    /// <summary>
    /// Without the Singleline option '.' stops at a newline, so a link whose label spans two lines
    /// does not match and its tags are shown as typed.
    /// </summary>
    [GeneratedRegex(LinkPattern, RegexOptions.CultureInvariant)]
    private static partial Regex LinkRegex();

    // Control and zero-width characters take no room and draw nothing.
    private static bool IsIgnorable(int codepoint) => codepoint switch
    {
        '\n' or '\t' => false,
        < 0x20 or 0x7F => true,
        >= 0x200B and <= 0x200F => true,
        >= 0x2060 and <= 0x2064 => true,
        >= 0xFE00 and <= 0xFE0F => true,
        0xFEFF => true,
        _ => false,
    };

    private sealed class Parser(string text, bool withTags)
    {
        /// <summary>
        /// codepoints, sources and styleOf grow together, one entry per shown character:
        /// "&lt;b&gt;A" yields just 'A' with source 3 and style 1.
        /// </summary>
        private readonly List<int> codepoints = new(text.Length);
        private readonly List<int> sources = new(text.Length);
        private readonly List<int> styleOf = new(text.Length);
        /// <summary>
        /// Index 0 is the plain style, matching the initial currentStyle of 0, so text before the
        /// first tag needs no Restyle.
        /// </summary>
        private readonly List<RichTextStyle> styles = [RichTextStyle.Plain];
        private readonly List<string> links = [];
        private readonly Stack<TextColor> colors = new();
        private readonly Stack<float> sizes = new();
        private int bold;
        private int link = -1;
        private int linkCloseAt = -1;
        private int currentStyle;

        public RichText Run()
        {
            var linkMatches = withTags ? LinkRegex().Matches(text) : null;
            var nextLink = 0;
            var i = 0;
            while (i < text.Length)
            {
                if (withTags && text[i] == '<')
                {
                    // The link ends at the closing tag its own match found. A tag scan stops at
                    // the next '<', so i cannot jump past linkCloseAt.
                    if (link >= 0 && i == linkCloseAt)
                    {
                        link = -1;
                        i += "</a>".Length;
                        Restyle();
                        continue;
                    }

                    while (nextLink < linkMatches!.Count && linkMatches[nextLink].Index < i)
                    {
                        nextLink++;
                    }

                    if (link < 0 && nextLink < linkMatches.Count && linkMatches[nextLink].Index == i)
                    {
                        // Each link gets its own index even when names repeat, so neighbouring
                        // links stay apart in the layout. Parsing resumes at the label, not after
                        // the match, so tags inside the label still apply.
                        var match = linkMatches[nextLink++];
                        links.Add(match.Groups[1].Value);
                        link = links.Count - 1;
                        linkCloseAt = match.Groups[3].Index;
                        i = match.Groups[2].Index;
                        Restyle();
                        continue;
                    }

                    if (TryApplyTag(i, out var tagEnd))
                    {
                        i = tagEnd;
                        continue;
                    }
                }

                if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed) != System.Buffers.OperationStatus.Done)
                {
                    // A lone surrogate becomes U+FFFD and uses up one char, so the loop still
                    // moves on.
                    rune = Rune.ReplacementChar;
                    consumed = 1;
                }

                if (!IsIgnorable(rune.Value))
                {
                    codepoints.Add(rune.Value);
                    sources.Add(i);
                    styleOf.Add(currentStyle);
                }

                i += consumed;
            }

            return new RichText([.. codepoints], [.. sources], [.. styleOf], [.. styles], [.. links]);
        }

        private bool TryApplyTag(int start, out int end)
        {
            end = start;
            // The limit counts both brackets, so '>' can stand at start + 63 at the latest.
            var limit = Math.Min(text.Length, start + MaxTagLength);
            var close = -1;
            for (var j = start + 1; j < limit; j++)
            {
                if (text[j] is '<' or '\n')
                {
                    return false;
                }

                if (text[j] == '>')
                {
                    close = j;
                    break;
                }
            }

            if (close < 0 || !Apply(text.AsSpan(start + 1, close - start - 1)))
            {
                return false;
            }

            end = close + 1;
            Restyle();
            return true;
        }

        private bool Apply(ReadOnlySpan<char> tag)
        {
            // Names match exactly, case included. A closing tag with nothing open to close returns
            // false, so it stays visible as text.
            switch (tag)
            {
                case "b":
                    bold++;
                    return true;
                case "/b" when bold > 0:
                    bold--;
                    return true;
                case "/color":
                    return colors.TryPop(out _);
                case "/size":
                    return sizes.TryPop(out _);
            }

            if (tag.StartsWith("color=") && TextColor.TryParseHex(tag["color=".Length..], out var color))
            {
                colors.Push(color);
                return true;
            }

            // Zero is refused because a style size of 0 means the text's own size; NaN fails the
            // size > 0 test.
            if (tag.StartsWith("size=")
                && float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                && size > 0 && float.IsFinite(size))
            {
                sizes.Push(size);
                return true;
            }

            return false;
        }

        /// <summary>
        /// Reuses the index of an equal style, compared by value, so "&lt;b&gt;a&lt;/b&gt;b" ends
        /// back at style 0 instead of adding a third entry.
        /// </summary>
        private void Restyle()
        {
            var style = new RichTextStyle(colors.Count > 0, colors.Count > 0 ? colors.Peek() : default,
                bold > 0, sizes.Count > 0 ? sizes.Peek() : 0, link);
            var index = styles.IndexOf(style);
            if (index < 0)
            {
                styles.Add(style);
                index = styles.Count - 1;
            }

            currentStyle = index;
        }
    }
}
