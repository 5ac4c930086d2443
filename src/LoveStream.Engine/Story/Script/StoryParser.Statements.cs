/*
 * Parses the "@", "$" and "var" lines that ParseStatement hands over, with the line's fields
 * already set. Commands and assignments are added as steps under the current label, while
 * declarations go to the script's own list and make no step. Values are either literals or
 * expressions passed to StoryExpressionParser, and FindClosingBrace bounds the braced ones here
 * and in text templates. A thrown StorySyntaxException leaves the line out, since the step or
 * declaration is stored at the end.
 */
namespace LoveStream.Engine.Story;

/// <summary>Commands, assignments and declarations.</summary>
internal sealed partial class StoryParser
{
    private void ParseCommand(int at)
    {
        var nameStart = at + 1;
        var nameEnd = ReadWhile(nameStart, StoryExpressionLexer.IsIdentifierPart);
        if (nameEnd == nameStart)
        {
            throw new StorySyntaxException(nameStart, "command name expected after '@'");
        }

        // One list serves all commands of the parser, so it is emptied here; a fault in an earlier
        // command may have left entries in it.
        var arguments = this.arguments;
        arguments.Clear();
        var i = SkipSpaces(nameEnd);
        if (i == nameEnd && i < lineEnd)
        {
            throw new StorySyntaxException(i, "space expected after the command name");
        }

        while (i < lineEnd)
        {
            var keyEnd = ReadWhile(i, StoryExpressionLexer.IsIdentifierPart);
            // The "=" must touch the name, so "ms = 200" is refused here; "ms= 200" passes and
            // fails in ParseArgumentValue, which finds a blank where the value should start.
            if (keyEnd == i || keyEnd >= lineEnd || line[keyEnd] != '=')
            {
                throw new StorySyntaxException(i, "parameter expected as name=value (parameters are always named)");
            }

            var name = pool.Get(line.AsSpan(i, keyEnd - i));
            foreach (var given in arguments)
            {
                if (given.Name == name)
                {
                    throw new StorySyntaxException(i, "parameter '" + name + "' given twice");
                }
            }

            var valueStart = keyEnd + 1;
            var (expression, literal, next) = ParseArgumentValue(valueStart);
            arguments.Add(new(name, i - lineStart + 1, expression, literal, valueStart - lineStart + 1));
            // Catches a quoted or braced value with something stuck to it, as in a="x"b=1. A bare
            // word runs to the next blank and cannot trip this.
            if (next < lineEnd && !char.IsWhiteSpace(line[next]))
            {
                throw new StorySyntaxException(next, "space expected between parameters");
            }

            i = SkipSpaces(next);
        }

        // The step keeps a block of rows and a start index rather than the list, which the next
        // command empties.
        var (rows, rowStart) = pool.KeepArguments(arguments);
        Add(new StoryCommandStep
        {
            Line = lineNumber,
            Column = at - lineStart + 1,
            Label = currentLabel,
            ContentStart = at,
            ContentLength = lineEnd - at,
            Identifier = pool.Get(line.AsSpan(nameStart, nameEnd - nameStart)),
            IdentifierColumn = nameStart - lineStart + 1,
            ArgumentRows = rows,
            ArgumentStart = rowStart,
            ArgumentCount = arguments.Count,
        });
    }

    /// <summary>An {expression}, or else a literal value.</summary>
    private (StoryExpression? Expression, StoryValue Literal, int Next) ParseArgumentValue(int start)
    {
        // Returns an expression with a default literal, or a null expression with the literal set,
        // so a null expression is the sign to read the literal. Next is the index just past the
        // value.
        if (start >= lineEnd)
        {
            throw new StorySyntaxException(start, "value expected");
        }

        var c = line[start];
        if (c == '"')
        {
            var (text, next) = StoryExpressionLexer.ReadString(line, start, lineEnd, pool);
            return (null, StoryValue.FromString(text), next);
        }

        if (c == '{')
        {
            var close = FindClosingBrace(line, start, lineEnd);
            return (StoryExpressionParser.ParseAll(line, start + 1, close, pool, lineStart), default, close + 1);
        }

        // Taken up to the next blank, so "5px" is refused as a whole instead of being read as 5.
        var end = ReadWhile(start, ch => !char.IsWhiteSpace(ch));
        var word = line.AsSpan(start, end - start);
        if (word is "true" or "false")
        {
            return (null, StoryValue.FromBool(word is "true"), end);
        }

        // A leading sign is allowed, as in "-5". Decimals, digit separators and numbers outside
        // the 32-bit range fail and reach the error below.
        if (int.TryParse(word, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            return (null, StoryValue.FromInt(number), end);
        }

        throw new StorySyntaxException(start, "value must be \"text\", an integer, true, false or {expression}");
    }

    /// <summary>
    /// Finds the brace matching the one at open, which must itself be "{" for the depth to start at
    /// 1. In "{a{b}}" the depth goes 1, 2, 1, 0 and the last brace is returned.
    /// </summary>
    private static int FindClosingBrace(string line, int open, int lineEnd)
    {
        var depth = 0;
        for (var i = open; i < lineEnd; i++)
        {
            switch (line[i])
            {
                case '"':
                    // Braces inside a quoted string do not count. One is subtracted because the
                    // loop adds it back.
                    i = StoryExpressionLexer.SkipString(line, i, lineEnd) - 1;
                    break;
                case '{':
                    depth++;
                    break;
                case '}':
                    if (--depth == 0)
                    {
                        return i;
                    }

                    break;
            }
        }

        throw new StorySyntaxException(open, "'{' is never closed");
    }

    /// <summary>
    /// Handles "$ gold += 5" and a bare call such as "$ give(1)". The assignment is tried first; if
    /// no name and operator are found, the line is parsed again from the name as an expression,
    /// which must be a call.
    /// </summary>
    private void ParseSet(int at)
    {
        var nameStart = SkipSpaces(at + 1);
        var nameEnd = ReadWhile(nameStart, StoryExpressionLexer.IsIdentifierPart);
        var opStart = SkipSpaces(nameEnd);
        var op = OperatorAt(opStart);
        // The length test comes first because nameStart may be lineEnd, where there is no
        // character of this line to look at.
        if (nameEnd > nameStart && StoryExpressionLexer.IsIdentifierStart(line[nameStart]) && op != null)
        {
            var exprStart = opStart + op.Length;
            Add(new StorySetStep
            {
                Line = lineNumber,
                Column = at - lineStart + 1,
                Label = currentLabel,
                ContentStart = at,
                ContentLength = lineEnd - at,
                Variable = pool.Get(line.AsSpan(nameStart, nameEnd - nameStart)),
                VariableColumn = nameStart - lineStart + 1,
                Operator = op,
                Expression = StoryExpressionParser.ParseAll(line, exprStart, lineEnd, pool, lineStart),
            });
            return;
        }

        var expression = StoryExpressionParser.ParseAll(line, nameStart, lineEnd, pool, lineStart);
        if (expression is not StoryCallExpression)
        {
            throw new StorySyntaxException(nameStart, "expected 'name = value' or a function call");
        }

        // A call step leaves Variable and Operator unset, which sets it apart from an assignment.
        Add(new StorySetStep
        {
            Line = lineNumber,
            Column = at - lineStart + 1,
            Label = currentLabel,
            ContentStart = at,
            ContentLength = lineEnd - at,
            Expression = expression,
        });
    }

    /// <summary>
    /// Gives "=", "+=" or "-=", or null for anything else. "==" is excluded, so "$ a == b" is not
    /// taken as an assignment and ends in the error for a non-call expression.
    /// </summary>
    private string? OperatorAt(int i)
    {
        if (i < lineEnd && line[i] == '=' && (i + 1 == lineEnd || line[i + 1] != '='))
        {
            return "=";
        }

        return i + 1 < lineEnd && line[i] is '+' or '-' && line[i + 1] == '=' ? (line[i] == '+' ? "+=" : "-=") : null;
    }

    /// <summary>
    /// Reads "var saved gold = 10" as scope, name and initial value. ParseStatement has checked
    /// that a space or tab follows "var", so skipping three characters lands on that blank.
    /// </summary>
    private void ParseDeclaration(int at)
    {
        var scopeStart = SkipSpaces(at + 3);
        var scopeEnd = ReadWhile(scopeStart, char.IsLetter);
        // The match is case-sensitive; "Saved" gives null and is reported at the scope word.
        StoryVariableScope? scope = line.AsSpan(scopeStart, scopeEnd - scopeStart) switch
        {
            "session" => StoryVariableScope.Session,
            "saved" => StoryVariableScope.Saved,
            "persistent" => StoryVariableScope.Persistent,
            _ => null,
        };
        if (scope == null)
        {
            throw new StorySyntaxException(scopeStart, "scope expected: session, saved or persistent");
        }

        var nameStart = SkipSpaces(scopeEnd);
        var nameEnd = ReadWhile(nameStart, StoryExpressionLexer.IsIdentifierPart);
        if (nameEnd == nameStart || !StoryExpressionLexer.IsIdentifierStart(line[nameStart]))
        {
            throw new StorySyntaxException(nameStart, "variable name expected");
        }

        var eq = SkipSpaces(nameEnd);
        // "+=" and "-=" are refused too, as a declaration has no earlier value to add to.
        if (OperatorAt(eq) != "=")
        {
            throw new StorySyntaxException(eq, "'=' and an initial value expected");
        }

        var initial = StoryExpressionParser.ParseAll(line, eq + 1, lineEnd, pool, lineStart);
        script.Declarations.Add(new StoryVariableDeclaration(line[nameStart..nameEnd], scope.Value, initial, script.Path, lineNumber, nameStart - lineStart + 1));
    }
}
