namespace LoveStream.Engine.Story;

/// <summary>
/// Control flow over all scripts: which lines some path reaches (from each script's start and
/// each label, since the game may play any label), and which variables some path has assigned
/// before each read.
/// </summary>
internal sealed partial class StoryLintAnalysis
{
    private readonly Dictionary<StoryScript, int> offsets = [];
    private StoryStep[] nodes = [];

    // The successors of node n are edges[edgeStart[n]..edgeStart[n + 1]): one flat table instead of
    // a list per line. The graph has one node more than there are lines: the return hub (below).
    private int[] edgeStart = [];
    private List<int> edges = [];

    private int NodeCount => edgeStart.Length - 1;

    private ReadOnlySpan<int> Successors(int node) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(edges).Slice(edgeStart[node], edgeStart[node + 1] - edgeStart[node]);

    private void CheckFlow()
    {
        BuildGraph();
        var reachable = new bool[NodeCount];

        // Each node is queued at most once: one array, not a queue grown by copies.
        var queue = new int[NodeCount];
        var queued = 0;
        foreach (var entry in Entries())
        {
            if (!reachable[entry])
            {
                reachable[entry] = true;
                queue[queued++] = entry;
            }
        }

        for (var head = 0; head < queued; head++)
        {
            foreach (var next in Successors(queue[head]))
            {
                if (!reachable[next])
                {
                    reachable[next] = true;
                    queue[queued++] = next;
                }
            }
        }

        for (var n = 0; n < nodes.Length; n++)
        {
            var step = nodes[n];
            if (!reachable[n] && (step.Index == 0 || reachable[n - 1] || nodes[n - 1].Script != step.Script))
            {
                current = step.Script;
                Error(step.Line, step.Column, StoryLintCodes.Unreachable, "no path reaches this line");
            }
        }

        CheckAssignments();
    }

    private void BuildGraph()
    {
        var total = 0;
        foreach (var script in program.Scripts.Values)
        {
            offsets[script] = total;
            total += script.Steps.Count;
        }

        nodes = new StoryStep[total];
        foreach (var script in program.Scripts.Values)
        {
            foreach (var step in script.Steps)
            {
                nodes[offsets[script] + step.Index] = step;
            }
        }

        // A return may come back after any call: an over-approximation that never hides a path. The
        // returns lead to one hub and the hub to every call's next line, so many calls and returns
        // cost their sum, not their product.
        var hub = total;
        var returnSites = new List<int>();
        var hasReturns = false;
        edgeStart = new int[total + 2];
        var list = new List<int>(total + total / 4);
        for (var n = 0; n < total; n++)
        {
            edgeStart[n] = list.Count;
            var step = nodes[n];
            var next = NodeOf(step.Script, step.Index + 1);
            switch (step)
            {
                case StoryCommandStep { Identifier: StoryBuiltInCommands.End }:
                    break;
                case StoryReturnStep:
                    list.Add(hub);
                    hasReturns = true;
                    break;
                case StoryJumpStep jump:
                    Add(list, LabelNode(jump.Target));
                    if (jump.Condition != null || jump.IsCall)
                    {
                        Add(list, next);
                    }

                    if (jump.IsCall)
                    {
                        Add(returnSites, next);
                    }

                    break;
                case StoryChoiceStep choice:
                    foreach (var option in choice.Options)
                    {
                        Add(list, LabelNode(option.Target));
                    }

                    break;
                default:
                    Add(list, next);
                    break;
            }
        }

        edgeStart[hub] = list.Count;
        if (hasReturns)
        {
            list.AddRange(returnSites);
        }

        edgeStart[hub + 1] = list.Count;
        edges = list;
    }

    private IEnumerable<int> Entries()
    {
        foreach (var script in program.Scripts.Values)
        {
            if (script.Steps.Count > 0)
            {
                yield return offsets[script];
            }

            foreach (var label in script.Labels)
            {
                if (NodeOf(script, label.StepIndex) is var node and >= 0)
                {
                    yield return node;
                }
            }
        }
    }

    private int NodeOf(StoryScript script, int index) => index < script.Steps.Count ? offsets[script] + index : -1;

    private int LabelNode(string name) => program.Labels.TryGetValue(name, out var label) ? NodeOf(label.Script, label.StepIndex) : -1;

    private static void Add(List<int> list, int node)
    {
        if (node >= 0)
        {
            list.Add(node);
        }
    }
}
