/*
 * Turns script text into a list of commands that carry their one-based line numbers. Parse walks
 * the lines in order, has Split cut each into words, and checks the first word against Verbs.
 * Argument counts and values are not checked here. The first bad line throws, so a caller gets the
 * whole list or nothing.
 */
using System.Text;

namespace LoveStream.Engine.Automation;

/// <summary>
/// Parses automation scripts: one command a line ("wait 3.5", "tap //SendGift",
/// "expect-text //texIconNum \"1000\""), '#' starts a comment, quoted arguments may hold spaces
/// and the escapes \" \\ \n \t.
/// </summary>
public static class AutomationScript
{
    /// <summary>The verbs a script may use.</summary>
    public static readonly IReadOnlySet<string> Verbs = new HashSet<string>(StringComparer.Ordinal)
    {
        "wait", "tap", "type", "key", "drag", "expect-text", "expect-visible", "expect-hidden", "wait-until-visible", "wait-until-text", "screenshot", "load-scene", "log", "quit",
    };

    /// <summary>Parses the text of a script; throws <see cref="FormatException"/> naming the line of a bad command.</summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var words = Split(lines[i], i + 1);
            if (words.Count == 0)
            {
                // Blank and comment-only lines yield no words; skipping them keeps words[0] valid
                // below, while i still counts them for error messages.
                continue;
            }

            if (!Verbs.Contains(words[0]))
            {
                throw new FormatException("line " + (i + 1) + ": unknown command '" + words[0] + "'");
            }

            commands.Add(new ScriptCommand(i + 1, words[0], words.Skip(1).ToList()));
        }

        return commands;
    }

    private static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var inQuote = false;
        // Tracks whether a word has begun separately from its length, so "" still yields an empty
        // argument.
        var hasWord = false;
        for (var i = 0; i < line.Length; i++)
        {
            var ch = line[i];
            if (inQuote)
            {
                if (ch == '\\' && i + 1 < line.Length)
                {
                    var next = line[++i];
                    // Only n and t are translated; any other escaped character stands for itself,
                    // which covers \" and \\. Outside quotes a backslash is literal.
                    current.Append(next switch { 'n' => '\n', 't' => '\t', _ => next });
                }
                else if (ch == '"')
                {
                    inQuote = false;
                }
                else
                {
                    current.Append(ch);
                }
            }
            else if (ch == '"')
            {
                inQuote = true;
                // Quotes do not split words: ab"c d"e becomes the single word abc de.
                hasWord = true;
            }
            else if (ch == '#' && !hasWord)
            {
                // Mid-word, # is an ordinary character, so a#b stays whole.
                break;
            }
            else if (char.IsWhiteSpace(ch))
            {
                if (hasWord)
                {
                    words.Add(current.ToString());
                    current.Clear();
                    hasWord = false;
                }
            }
            else
            {
                current.Append(ch);
                hasWord = true;
            }
        }

        if (inQuote)
        {
            throw new FormatException("line " + number + ": unterminated quote");
        }

        // A word that runs to the end of the line has no whitespace after it to store it.
        if (hasWord)
        {
            words.Add(current.ToString());
        }

        return words;
    }
}
