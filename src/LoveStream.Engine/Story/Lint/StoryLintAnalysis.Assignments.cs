namespace LoveStream.Engine.Story;

/// <summary>"May be assigned" data flow: a read is reported when no path from an entry assigns the variable first.</summary>
internal sealed partial class StoryLintAnalysis
{
    private void CheckAssignments()
    {
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var set in nodes.OfType<StorySetStep>())
        {
            if (set.Variable != null && !slots.ContainsKey(set.Variable))
            {
                slots[set.Variable] = slots.Count;
            }
        }

        var words = Math.Max(1, (slots.Count + 63) / 64);
        var incoming = new ulong[]?[nodes.Length];
        var predecessors = new int[nodes.Length];
        foreach (var list in successors)
        {
            foreach (var next in list)
            {
                predecessors[next]++;
            }
        }

        var work = new Stack<int>();
        foreach (var entry in Entries().Distinct())
        {
            if (entry == 0 || nodes[entry].Index == 0 || predecessors[entry] == 0)
            {
                incoming[entry] ??= new ulong[words];
                work.Push(entry);
            }
        }

        var outgoing = new ulong[words];
        while (work.Count > 0)
        {
            var n = work.Pop();
            Array.Copy(incoming[n]!, outgoing, words);
            if (nodes[n] is StorySetStep { Variable: { } assigned })
            {
                outgoing[slots[assigned] / 64] |= 1UL << (slots[assigned] % 64);
            }

            foreach (var next in successors[n])
            {
                if (Merge(ref incoming[next], outgoing, words))
                {
                    work.Push(next);
                }
            }
        }

        for (var n = 0; n < nodes.Length; n++)
        {
            if (incoming[n] is { } assignedBefore)
            {
                CheckReads(nodes[n], assignedBefore, slots);
            }
        }
    }

    private static bool Merge(ref ulong[]? target, ulong[] source, int words)
    {
        if (target == null)
        {
            target = (ulong[])source.Clone();
            return true;
        }

        var changed = false;
        for (var w = 0; w < words; w++)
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

    private void CheckReads(StoryStep step, ulong[] assignedBefore, Dictionary<string, int> slots)
    {
        current = step.Script;
        foreach (var (line, read) in Reads(step))
        {
            if (program.Declarations.ContainsKey(read.Name) || registry.HostVariableKind(read.Name) != null)
            {
                continue;
            }

            if (!slots.TryGetValue(read.Name, out var slot) || (assignedBefore[slot / 64] & (1UL << (slot % 64))) == 0)
            {
                Error(line, read.Column, StoryLintCodes.UnassignedVariable, "'" + read.Name + "' is read before any assignment");
            }
        }
    }

    private static IEnumerable<(int Line, StoryVariableExpression Read)> Reads(StoryStep step)
    {
        var roots = new List<(int, StoryExpression)>();
        switch (step)
        {
            case StoryTextStep text:
                roots.AddRange(text.Text.Expressions.Select(e => (step.Line, e)));
                break;
            case StoryCommandStep command:
                roots.AddRange(command.Arguments.Select(a => (step.Line, a.Value)));
                break;
            case StorySetStep set:
                if (set.Variable != null && set.Operator != "=")
                {
                    roots.Add((step.Line, new StoryVariableExpression(set.VariableColumn, set.Variable)));
                }

                roots.Add((step.Line, set.Expression));
                break;
            case StoryJumpStep { Condition: { } condition }:
                roots.Add((step.Line, condition));
                break;
            case StoryChoiceStep choice:
                foreach (var option in choice.Options)
                {
                    roots.AddRange(option.Text.Expressions.Select(e => (option.Line, e)));
                    if (option.Condition != null)
                    {
                        roots.Add((option.Line, option.Condition));
                    }

                    if (option.LockedReason != null)
                    {
                        roots.Add((option.Line, option.LockedReason));
                    }
                }

                break;
        }

        foreach (var (line, root) in roots)
        {
            foreach (var read in root.DescendantsAndSelf().OfType<StoryVariableExpression>())
            {
                yield return (line, read);
            }
        }
    }
}
