namespace LoveStream.Engine.Story;

/// <summary>
/// Turns one script file into steps, labels and declarations. Each fault becomes a diagnostic at
/// its line and column and the faulty line is left out, so one mistake does not hide the next.
/// </summary>
internal sealed partial class StoryParser
{
    private readonly StoryScript script;
    private readonly List<StoryDiagnostic> diagnostics;
    private readonly List<StoryChoiceOption> pendingOptions = [];
    private readonly List<object> templateParts = [];
    private readonly System.Text.StringBuilder templateLiteral = new();
    private readonly StoryStringPool pool;
    private readonly List<StoryArgumentList.Entry> arguments = [];
    private string? currentLabel;
    private int lineNumber;

    // The file's text and where the current line sits in it: a line is parsed in place, and steps
    // keep positions in the text rather than copies. Columns count from the line's start.
    private string line = "";
    private int lineStart;
    private int lineEnd;

    private StoryParser(StoryScript script, List<StoryDiagnostic> diagnostics, StoryStringPool pool)
    {
        this.script = script;
        this.diagnostics = diagnostics;
        this.pool = pool;
    }

    /// <summary>Parses a source; faults are added to <paramref name="diagnostics"/>. Files parsed together may share a <paramref name="pool"/>.</summary>
    public static StoryScript Parse(StorySource source, List<StoryDiagnostic> diagnostics, StoryStringPool? pool = null)
    {
        var text = source.Text;
        var script = new StoryScript(source.Name, source.Path, StoryLineIds.Version(text), text);
        var parser = new StoryParser(script, diagnostics, pool ?? new StoryStringPool());

        // At most one step a line: sized once instead of doubling through large copies.
        script.Steps.Capacity = text.AsSpan().Count('\n') + 1;

        // A byte order mark is not part of the first line; skipped in place, the text is kept as read.
        var start = text.StartsWith('\uFEFF') ? 1 : 0;
        var number = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            number++;
            var last = end;
            while (last > start && text[last - 1] is '\r' or ' ' or '\t')
            {
                last--;
            }

            // Blank lines and comments make nothing: no copy of them either.
            var first = start;
            while (first < last && char.IsWhiteSpace(text[first]))
            {
                first++;
            }

            if (first < last && text[first] != '#')
            {
                parser.ParseLine(text, start, last, number);
            }

            start = end + 1;
        }

        parser.FlushChoice();
        StoryLineIds.Assign(script, parser.pool.Occurrences);
        return script;
    }

    /// <summary>
    /// Parses only the given lines into a script without steps worth keeping: its labels and
    /// declarations, exactly as a full parse finds them (for the file index).
    /// </summary>
    internal static StoryScript ParseLines(string name, string path, IEnumerable<(string Line, int Number)> lines)
    {
        var script = new StoryScript(name, path, "", "");
        var parser = new StoryParser(script, [], new StoryStringPool());
        foreach (var (line, number) in lines)
        {
            parser.ParseLine(line, 0, line.Length, number);
        }

        return script;
    }

    private void ParseLine(string text, int start, int end, int number)
    {
        line = text;
        lineStart = start;
        lineEnd = end;
        lineNumber = number;
        var at = start;
        while (at < lineEnd && char.IsWhiteSpace(line[at]))
        {
            at++;
        }

        if (at == lineEnd || line[at] == '#')
        {
            return;
        }

        try
        {
            if (line[at] == '+')
            {
                ParseOption(at);
                return;
            }

            FlushChoice();
            ParseStatement(at);
        }
        catch (StorySyntaxException e)
        {
            Error(e.Index - lineStart + 1, e.Message);
        }
    }

    private void ParseStatement(int at)
    {
        var rest = line.AsSpan(at, lineEnd - at);
        if (rest.StartsWith("=="))
        {
            ParseLabel(at);
        }
        else if (rest.StartsWith("->") || rest.StartsWith("=>"))
        {
            ParseJump(at);
        }
        else if (rest.StartsWith("<="))
        {
            if (SkipSpaces(at + 2) != lineEnd)
            {
                throw new StorySyntaxException(SkipSpaces(at + 2), "nothing may follow '<='");
            }

            Add(new StoryReturnStep { Line = lineNumber, Column = at - lineStart + 1, Label = currentLabel, ContentStart = at, ContentLength = 2 });
        }
        else if (rest[0] == '@')
        {
            ParseCommand(at);
        }
        else if (rest[0] == '$')
        {
            ParseSet(at);
        }
        else if (rest.StartsWith("var ") || rest.StartsWith("var\t"))
        {
            ParseDeclaration(at);
        }
        else if (rest[0] == '\\')
        {
            AddText(at, null, at + 1);
        }
        else
        {
            ParseTextLine(at);
        }
    }

    private void ParseLabel(int at)
    {
        var start = SkipSpaces(at + 2);
        var end = ReadWhile(start, IsLabelChar);
        if (end == start)
        {
            throw new StorySyntaxException(start, "label name expected");
        }

        if (SkipSpaces(end) != lineEnd)
        {
            throw new StorySyntaxException(SkipSpaces(end), "a label name has no spaces");
        }

        currentLabel = pool.Get(line.AsSpan(start, end - start));
        script.Labels.Add(new StoryLabel(currentLabel, script, script.Steps.Count, lineNumber, start - lineStart + 1));
    }

    private void ParseJump(int at)
    {
        var isCall = line[at] == '=';
        var (target, targetStart, next) = ReadLabel(SkipSpaces(at + 2));
        var condition = ParseOptionalWhen(next, out var stop);
        if (stop != lineEnd)
        {
            throw new StorySyntaxException(stop, "unexpected '" + line[stop..lineEnd] + "'");
        }

        Add(new StoryJumpStep
        {
            Line = lineNumber,
            Column = at - lineStart + 1,
            Label = currentLabel,
            ContentStart = at,
            ContentLength = lineEnd - at,
            Target = target,
            TargetColumn = targetStart - lineStart + 1,
            IsCall = isCall,
            Condition = condition,
        });
    }

    private void ParseTextLine(int at)
    {
        var colon = line.IndexOf(':', at, lineEnd - at);
        if (colon > at && (colon + 1 == lineEnd || line[colon + 1] == ' '))
        {
            if (colon - at <= 24 && IsSpeakerName(line.AsSpan(at, colon - at)))
            {
                AddText(at, pool.Get(line.AsSpan(at, colon - at)), SkipSpaces(colon + 1));
                return;
            }
        }

        AddText(at, null, at);
    }

    private static bool IsSpeakerName(ReadOnlySpan<char> name)
    {
        foreach (var c in name)
        {
            if (char.IsWhiteSpace(c) || c is '{' or '"')
            {
                return false;
            }
        }

        return true;
    }

    private void AddText(int at, string? speaker, int textStart)
    {
        Add(new StoryTextStep
        {
            Line = lineNumber,
            Column = at - lineStart + 1,
            Label = currentLabel,
            ContentStart = at,
            ContentLength = lineEnd - at,
            Speaker = speaker,
            Template = ParseTemplate(textStart, lineEnd),
            TextStart = textStart,
        });
    }

    private void Add(StoryStep step)
    {
        step.Script = script;
        step.Index = script.Steps.Count;
        script.Steps.Add(step);
    }

    private void Error(int column, string message) =>
        diagnostics.Add(new StoryDiagnostic(StoryDiagnosticSeverity.Error, script.Path, lineNumber, column, message));

    private int SkipSpaces(int i)
    {
        while (i < lineEnd && char.IsWhiteSpace(line[i]))
        {
            i++;
        }

        return i;
    }

    private int ReadWhile(int i, Func<char, bool> accept)
    {
        while (i < lineEnd && accept(line[i]))
        {
            i++;
        }

        return i;
    }

    private (string Name, int Start, int Next) ReadLabel(int start)
    {
        var end = ReadWhile(start, IsLabelChar);
        if (end == start)
        {
            throw new StorySyntaxException(start, "label name expected");
        }

        return (pool.Get(line.AsSpan(start, end - start)), start, SkipSpaces(end));
    }

    /// <summary>Label names: letters (CJK too), digits, '_', '-', '.'; may start with a digit ("1002_0").</summary>
    internal static bool IsLabelChar(char c) => char.IsLetterOrDigit(c) || c is '_' or '-' or '.';
}
