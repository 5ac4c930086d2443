/*
 * Parses "+" lines into options, joins a run of them into one choice step, and reads the "when"
 * conditions and text templates that jumps and text lines use as well. ParseLine sends a "+" line
 * to ParseOption and calls FlushChoice before any other statement, so pendingOptions holds the run
 * in progress. Positions are indexes into the whole file text, made into columns by subtracting
 * lineStart. A fault is thrown as StorySyntaxException, which ParseLine turns into a diagnostic.
 */
using System.Text;

namespace LoveStream.Engine.Story;

/// <summary>Choice options, "when" conditions and text templates.</summary>
internal sealed partial class StoryParser
{
    /// <summary>
    /// The option is added as the last step, so a faulty line adds nothing and the good options
    /// around it still form one choice.
    /// </summary>
    private void ParseOption(int at)
    {
        // The first arrow ends the text, so option text cannot hold "->", not even inside an
        // insertion.
        var arrow = line.IndexOf("->", at, lineEnd - at, StringComparison.Ordinal);
        if (arrow < 0)
        {
            throw new StorySyntaxException(lineEnd, "'-> label' expected after the option text");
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
        // The whole word is read before comparing, so "hiddenly" is not taken for "hidden" and
        // fails the leftover check below.
        var wordEnd = ReadWhile(i, StoryExpressionLexer.IsIdentifierPart);
        var word = line.AsSpan(i, wordEnd - i);
        if (word is "hidden")
        {
            hidden = true;
            i = SkipSpaces(wordEnd);
        }
        else if (word is "else")
        {
            // The reason runs to the end of the line, so "hidden" cannot follow it as a second
            // clause.
            reason = StoryExpressionParser.ParseAll(line, wordEnd, lineEnd, pool, lineStart);
            i = lineEnd;
        }

        if (i != lineEnd)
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
            ContentStart = at,
            ContentLength = lineEnd - at,
            TextStart = textStart,
            TextLength = textEnd - textStart,
            Target = target,
            TargetColumn = targetStart - lineStart + 1,
            Condition = condition,
            LockedReason = reason,
            HiddenWhenLocked = hidden,
            Line = lineNumber,
            Column = at - lineStart + 1,
        });
    }

    /// <summary>
    /// Must run before a label is parsed: the label records Steps.Count as its position and
    /// replaces currentLabel, while the waiting choice belongs before it and under the old label.
    /// Parse calls it once more for a choice that ends the file.
    /// </summary>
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
            Options = pendingOptions.ToArray(),
        });
        // The list is reused for the next run; the step holds its own array, so clearing does not
        // touch it.
        pendingOptions.Clear();
    }

    /// <summary>
    /// Without a "when" nothing is consumed and stop equals i, so the caller can test the same word
    /// for its own clauses or report it.
    /// </summary>
    private StoryExpression? ParseOptionalWhen(int i, out int stop)
    {
        var wordEnd = ReadWhile(i, StoryExpressionLexer.IsIdentifierPart);
        if (line.AsSpan(i, wordEnd - i) is not "when")
        {
            stop = i;
            return null;
        }

        var condition = StoryExpressionParser.ParsePrefix(line, wordEnd, lineEnd, out stop, pool, lineStart);
        stop = SkipSpaces(stop);
        return condition;
    }

    /// <summary>
    /// Text with {expression} insertions; "\{", "\}" and "\\" stand for the characters themselves.
    /// Null for plain text (most text: no insertion, no escape), which is kept as where it sits in the file.
    /// </summary>
    private StoryTextTemplate? ParseTemplate(int start, int end) =>
        line.AsSpan(start, end - start).IndexOfAny('\\', '{', '}') < 0 ? null : ParseTemplate(line, lineStart, start, end, lineEnd, pool, templateParts, templateLiteral);

    /// <summary>
    /// "Hi {name}!" gives three parts: "Hi ", the expression and "!". The buffers are cleared on
    /// entry because a fault in an earlier line can leave them half filled.
    /// </summary>
    private static StoryTextTemplate ParseTemplate(string line, int lineStart, int start, int end, int lineEnd, StoryStringPool? pool, List<object> parts, StringBuilder literal)
    {
        parts.Clear();
        literal.Clear();
        var i = start;
        while (i < end)
        {
            var c = line[i];
            // Other backslashes fall through to the last branch and stay in the text, as does one
            // at the very end.
            if (c == '\\' && i + 1 < end && line[i + 1] is '{' or '}' or '\\')
            {
                literal.Append(line[i + 1]);
                i += 2;
            }
            else if (c == '{')
            {
                var close = FindClosingBrace(line, i, lineEnd);
                // The brace is sought up to the line's end, but an option's text stops at its
                // arrow: in "+ {a -> b} -> c" the brace closes past that point and counts as
                // unclosed.
                if (close >= end)
                {
                    throw new StorySyntaxException(i, "'{' is never closed");
                }

                if (literal.Length > 0)
                {
                    parts.Add(literal.ToString());
                    literal.Clear();
                }

                parts.Add(StoryExpressionParser.ParseAll(line, i + 1, close, pool, lineStart));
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

        // An empty range still gives one empty part, so a template has at least one.
        if (literal.Length > 0 || parts.Count == 0)
        {
            parts.Add(literal.ToString());
        }

        // Exactly sized: a parsed story keeps every template.
        return new StoryTextTemplate(parts.ToArray());
    }
}
