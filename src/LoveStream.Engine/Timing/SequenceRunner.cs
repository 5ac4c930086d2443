using System.Collections;

namespace LoveStream.Engine.Timing;

/// <summary>Steps every running sequence once per frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = [];
    private readonly List<Sequence> added = [];

    /// <summary>Number of sequences still running.</summary>
    public int Count => running.Count + added.Count;

    /// <summary>Starts a sequence; its first step runs at once, up to its first wait.</summary>
    public Sequence Start(IEnumerator routine, double now, object? owner = null)
    {
        var sequence = new Sequence(routine, owner);
        sequence.Step(now);
        if (!sequence.IsDone)
        {
            added.Add(sequence);
        }

        return sequence;
    }

    /// <summary>Stops every sequence started by <paramref name="owner"/>.</summary>
    public void StopAll(object owner)
    {
        foreach (var s in running)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }

        foreach (var s in added)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    /// <summary>Steps each sequence once for the frame at <paramref name="now"/>.</summary>
    public void Step(double now)
    {
        running.AddRange(added);
        added.Clear();
        foreach (var s in running)
        {
            s.Step(now);
        }

        running.RemoveAll(s => s.IsDone);
    }
}
