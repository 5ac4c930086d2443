namespace LoveStream.Engine.Story;

/// <summary>Rollback history and backlog.</summary>
public sealed partial class StoryRunner
{
    /// <summary>The backlog, oldest first.</summary>
    public IReadOnlyList<StoryBacklogEntry> Backlog => backlog;

    /// <summary>How many steps back rollback can go from the current line.</summary>
    public int RollbackSteps => Math.Max(0, history.Count - 1);

    /// <summary>
    /// Goes back the given number of lines or choices and plays on from there; a choice reached
    /// this way can be picked again. False when the history is shorter (or stops at a no-rollback mark).
    /// </summary>
    public bool Rollback(int steps = 1)
    {
        var target = history.Count - 1 - steps;
        if (steps < 0 || target < 0)
        {
            return false;
        }

        RestoreCheckpoint(target);
        return true;
    }

    /// <summary>True when rollback can reach the backlog entry.</summary>
    public bool CanRollbackTo(StoryBacklogEntry entry) => history.Exists(c => c.Serial == entry.Checkpoint);

    /// <summary>Rolls back to the line of a backlog entry; false when the history no longer reaches it.</summary>
    public bool RollbackTo(StoryBacklogEntry entry)
    {
        var target = history.FindIndex(c => c.Serial == entry.Checkpoint);
        if (target < 0)
        {
            return false;
        }

        RestoreCheckpoint(target);
        return true;
    }

    private void RestoreCheckpoint(int historyIndex)
    {
        var checkpoint = history[historyIndex];
        history.RemoveRange(historyIndex, history.Count - historyIndex);
        Supersede();
        script = checkpoint.Script;
        index = checkpoint.Index;
        callStack = [.. checkpoint.CallStack];
        Variables.Saved = new(checkpoint.Saved, StringComparer.Ordinal);
        Variables.Session = new(checkpoint.Session, StringComparer.Ordinal);
        Variables.Argument = checkpoint.Argument;
        stage = checkpoint.Stage.Clone();
        ChapterTitle = checkpoint.ChapterTitle;
        if (backlog.Count > checkpoint.BacklogCount)
        {
            backlog.RemoveRange(checkpoint.BacklogCount, backlog.Count - checkpoint.BacklogCount);
        }

        session ??= new TaskCompletionSource();
        SetSkip(StorySkipMode.Off);
        Start(restoreStage: true, recap: checkpoint.Recap);
    }

    private void PushCheckpoint(StoryScript at, int stepIndex, StoryTextStep? recap)
    {
        var checkpoint = Snapshot(at, stepIndex, recap);
        history.Add(checkpoint);
        if (history.Count > Math.Max(1, RollbackLimit))
        {
            history.RemoveAt(0);
        }

        saveBase = checkpoint;
    }

    private StoryCheckpoint Snapshot(StoryScript at, int stepIndex, StoryTextStep? recap) => new()
    {
        Serial = ++checkpointSerial,
        Script = at,
        Index = stepIndex,
        Recap = recap,
        CallStack = [.. callStack],
        Saved = new(Variables.Saved, StringComparer.Ordinal),
        Session = new(Variables.Session, StringComparer.Ordinal),
        Stage = stage.Clone(),
        ChapterTitle = ChapterTitle,
        Argument = Variables.Argument,
        BacklogCount = backlog.Count,
    };

    private void AddToBacklog(StoryLineView line)
    {
        backlog.Add(new StoryBacklogEntry(line.Speaker, line.Text, line.LineId, checkpointSerial));
        if (backlog.Count > Math.Max(1, BacklogLimit))
        {
            backlog.RemoveAt(0);
        }
    }
}
