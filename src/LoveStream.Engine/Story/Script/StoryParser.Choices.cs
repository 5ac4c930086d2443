using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>Choice options, "when" conditions and text templates.</summary>
internal sealed partial class StoryParser
{
    private void ParseOption(int at)
    {
        var arrow = line.IndexOf("->", at, StringComparison.Ordinal);
        if (arrow < 0)
        {
            throw new StorySyntaxException(line.Length, "'-> label' expected after the option text");
        }

        var textStart = SkipSpaces(at + 1);
        var textEnd = arrow;
        while (textEnd > textStart && char.IsWhiteSpace(line[textEnd - 1]))
        {
            textEnd--;
        }

        if (textEnd == textStart)
        {
            throw new StorySyntaxException(textStart, "option text expected");
        }

        var text = ParseTemplate(textStart, textEnd);
        var (target, targetStart, next) = ReadLabel(SkipSpaces(arrow + 2));
        var condition = ParseOptionalWhen(next, out var i);
        StoryExpression? reason = null;
        var hidden = false;
        var wordEnd = ReadWhile(i, StoryExpressionLexer.IsIdentifierPart);
        var word = line.AsSpan(i, wordEnd - i);
        if (word is "hidden")
        {
            hidden = true;
            i = SkipSpaces(wordEnd);
        }
        else if (word is "else")
        {
            reason = StoryExpressionParser.ParseAll(line, wordEnd, line.Length, pool);
            i = line.Length;
        }

        if (i != line.Length)
        {
            throw new StorySyntaxException(i, "expected 'when condition', 'else reason' or 'hidden'");
        }

        if (condition == null && (hidden || reason != null))
        {
            throw new StorySyntaxException(targetStart, "'else' and 'hidden' need a 'when' condition");
        }

        pendingOptions.Add(new StoryChoiceOption
        {
            Template = text,
            File = script.Text,
            TextStart = lineOffset + textStart,
            TextLength = textEnd - textStart,
            Target = target,
            TargetColumn = targetStart + 1,
            Condition = condition,
            LockedReason = reason,
            HiddenWhenLocked = hidden,
            Line = lineNumber,
            Column = at + 1,
        });
        pendingOptionContent.Add(StoryLineIds.Normalise(line, at));
    }

    private void FlushChoice()
    {
        if (pendingOptions.Count == 0)
        {
            return;
        }

        var first = pendingOptions[0];
        Add(new StoryChoiceStep
        {
            Line = first.Line,
            Column = first.Column,
            Label = currentLabel,
            JoinedContent = string.Join("\n", pendingOptionContent),
            Options = pendingOptions.ToArray(),
        });
        pendingOptions.Clear();
        pendingOptionContent.Clear();
    }

    private StoryExpression? ParseOptionalWhen(int i, out int stop)
    {
        var wordEnd = ReadWhile(i, StoryExpressionLexer.IsIdentifierPart);
        if (line.AsSpan(i, wordEnd - i) is not "when")
        {
            stop = i;
            return null;
        }

        var condition = StoryExpressionParser.ParsePrefix(line, wordEnd, line.Length, out stop, pool);
        stop = SkipSpaces(stop);
        return condition;
    }

    /// <summary>
    /// Text with {expression} insertions; "\{", "\}" and "\\" stand for the characters themselves.
    /// Null for plain text (most text: no insertion, no escape), which is kept as where it sits in the file.
    /// </summary>
    private StoryTextTemplate? ParseTemplate(int start, int end)
    {
        if (line.AsSpan(start, end - start).IndexOfAny('\\', '{', '}') < 0)
        {
            return null;
        }

        var parts = templateParts;
        parts.Clear();
        var literal = templateLiteral.Clear();
        var i = start;
        while (i < end)
        {
            var c = line[i];
            if (c == '\\' && i + 1 < end && line[i + 1] is '{' or '}' or '\\')
            {
                literal.Append(line[i + 1]);
                i += 2;
            }
            else if (c == '{')
            {
                var close = FindClosingBrace(i);
                if (close >= end)
                {
                    throw new StorySyntaxException(i, "'{' is never closed");
                }

                if (literal.Length > 0)
                {
                    parts.Add(literal.ToString());
                    literal.Clear();
                }

                parts.Add(StoryExpressionParser.ParseAll(line, i + 1, close, pool));
                i = close + 1;
            }
            else if (c == '}')
            {
                throw new StorySyntaxException(i, "'}' without '{' (write \\} for the character)");
            }
            else
            {
                literal.Append(c);
                i++;
            }
        }

        if (literal.Length > 0 || parts.Count == 0)
        {
            parts.Add(literal.ToString());
        }

        // Exactly sized: a parsed story keeps every template.
        return new StoryTextTemplate(parts.ToArray());
    }
}
