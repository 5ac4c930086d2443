/*
 * Finds variable reads that no assignment can precede, by spreading bit sets along the edges that
 * BuildGraph laid out, so CheckFlow calls it only after the graph stands. CheckAssignments gives
 * each variable with a set step one bit and keeps, per node, the bits that may be set on arrival.
 * A work stack passes these sets to the successors through Merge until nothing grows. CheckReads
 * then compares the reads gathered by the CollectReads overloads with the finished set of their
 * node.
 */
namespace LoveStream.Engine.Story;

/// <summary>"May be assigned" data flow: a read is reported when no path from an entry assigns the variable first.</summary>
internal sealed partial class StoryLintAnalysis
{
    private void CheckAssignments()
    {
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var step in nodes)
        {
            if (step is StorySetStep { Variable: { } variable } && !slots.ContainsKey(variable))
            {
                // Count is read before the insertion, so slots run 0, 1, 2 without gaps.
                slots[variable] = slots.Count;
            }
        }

        // One flat table of bit sets, node after node, instead of an array per line.
        var words = Math.Max(1, (slots.Count + 63) / 64);
        var count = NodeCount;
        // Node n owns the words from n * words on: with 65 variables words is 2, and node 3 has
        // entries 6 and 7. The count includes the return hub.
        var incoming = new ulong[count * words];
        var visited = new bool[count];
        var hasPredecessor = new bool[count];
        foreach (var next in edges)
        {
            hasPredecessor[next] = true;
        }

        var work = new Stack<int>();
        foreach (var entry in Entries())
        {
            // Play can start here with nothing assigned: at a script's first step, or at a label
            // that no edge leads to. Other labels are judged by what their incoming edges carry.
            if (!visited[entry] && (entry == 0 || nodes[entry].Index == 0 || !hasPredecessor[entry]))
            {
                visited[entry] = true;
                work.Push(entry);
            }
        }

        // One buffer serves all nodes: the copy below overwrites it whole, and Merge copies out of
        // it.
        var outgoing = new ulong[words];
        while (work.Count > 0)
        {
            var n = work.Pop();
            incoming.AsSpan(n * words, words).CopyTo(outgoing);
            // The return hub has index nodes.Length and no step, so it only passes its set on.
            if (n < nodes.Length && nodes[n] is StorySetStep { Variable: { } assigned })
            {
                // Slot 70, for example, is bit 6 of word 1. Bits are only ever added, which is why
                // the loop ends.
                outgoing[slots[assigned] / 64] |= 1UL << (slots[assigned] % 64);
            }

            foreach (var next in Successors(n))
            {
                // A node is queued again only if its set grew, since otherwise its successors
                // would learn nothing new.
                if (Merge(incoming.AsSpan(next * words, words), outgoing, ref visited[next]))
                {
                    work.Push(next);
                }
            }
        }

        var reads = new List<(int Line, string Name, int Column)>();
        for (var n = 0; n < nodes.Length; n++)
        {
            // Unvisited nodes still have an empty set, which would make their reads look
            // unassigned.
            if (visited[n])
            {
                // The set holds what was assigned before the step, so a set step that reads its
                // own variable gets no credit for its own assignment.
                CheckReads(nodes[n], incoming.AsSpan(n * words, words), slots, reads);
            }
        }
    }

    /// <summary>
    /// Unites source into target and tells whether the node needs processing. A first visit returns
    /// true even for an empty set, so that the walk goes on; later, 01 merged with 10 gives 11 and
    /// true, and the same merge again gives false.
    /// </summary>
    private static bool Merge(Span<ulong> target, ReadOnlySpan<ulong> source, ref bool visited)
    {
        if (!visited)
        {
            visited = true;
            source.CopyTo(target);
            return true;
        }

        var changed = false;
        for (var w = 0; w < target.Length; w++)
        {
            var merged = target[w] | source[w];
            if (merged != target[w])
            {
                target[w] = merged;
                changed = true;
            }
        }

        return changed;
    }

    private void CheckReads(StoryStep step, ReadOnlySpan<ulong> assignedBefore, Dictionary<string, int> slots, List<(int Line, string Name, int Column)> reads)
    {
        current = step.Script;
        reads.Clear();
        CollectReads(step, reads);
        foreach (var (line, name, column) in reads)
        {
            // Declared variables and those the host supplies need no assignment in a script.
            if (program.Declarations.ContainsKey(name) || registry.HostVariableKind(name) != null)
            {
                continue;
            }

            // Without a slot, no script sets the variable at all, so the read is reported wherever
            // it stands.
            if (!slots.TryGetValue(name, out var slot) || (assignedBefore[slot / 64] & (1UL << (slot % 64))) == 0)
            {
                Error(line, column, StoryLintCodes.UnassignedVariable, "'" + name + "' is read before any assignment");
            }
        }
    }

    /// <summary>The variables a step reads, in written order.</summary>
    private static void CollectReads(StoryStep step, List<(int Line, string Name, int Column)> reads)
    {
        switch (step)
        {
            case StoryTextStep text:
                CollectReads(step.Line, text.TemplateParts, reads);
                break;
            case StoryCommandStep command:
                foreach (var argument in command.ArgumentEntries)
                {
                    if (argument.Expression != null)
                    {
                        CollectReads(step.Line, argument.Expression, reads);
                    }
                }

                break;
            case StorySetStep set:
                // Operators other than '=' combine with the old value, so the target itself is
                // read, before the expression.
                if (set.Variable != null && set.Operator != "=")
                {
                    reads.Add((step.Line, set.Variable, set.VariableColumn));
                }

                CollectReads(step.Line, set.Expression, reads);
                break;
            case StoryJumpStep { Condition: { } condition }:
                CollectReads(step.Line, condition, reads);
                break;
            case StoryChoiceStep choice:
                foreach (var option in choice.Options)
                {
                    CollectReads(option.Line, option.TemplateParts, reads);
                    if (option.Condition != null)
                    {
                        CollectReads(option.Line, option.Condition, reads);
                    }

                    if (option.LockedReason != null)
                    {
                        CollectReads(option.Line, option.LockedReason, reads);
                    }
                }

                break;
        }
    }

    private static void CollectReads(int line, object[]? templateParts, List<(int Line, string Name, int Column)> reads)
    {
        // Null template parts count as none, and parts that are not expressions hold no reads.
        foreach (var part in templateParts ?? [])
        {
            if (part is StoryExpression expression)
            {
                CollectReads(line, expression, reads);
            }
        }
    }

    /// <summary>Depth first, an expression before its operands.</summary>
    private static void CollectReads(int line, StoryExpression expression, List<(int Line, string Name, int Column)> reads)
    {
        switch (expression)
        {
            case StoryVariableExpression variable:
                reads.Add((line, variable.Name, variable.Column));
                break;
            case StoryLiteralExpression:
                break;
            case StoryBinaryExpression binary:
                CollectReads(line, binary.Left, reads);
                CollectReads(line, binary.Right, reads);
                break;
            case StoryUnaryExpression unary:
                CollectReads(line, unary.Operand, reads);
                break;
            case StoryCallExpression call:
                foreach (var argument in call.Arguments)
                {
                    CollectReads(line, argument, reads);
                }

                break;
            // Kinds without a case of their own are walked through Children, so their operands are
            // still searched.
            default:
                foreach (var child in expression.Children)
                {
                    CollectReads(line, child, reads);
                }

                break;
        }
    }
}
