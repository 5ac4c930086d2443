namespace LoveStream.Engine.Story;

/// <summary>Capturing and loading saved games.</summary>
public sealed partial class StoryRunner
{
    /// <summary>How many earlier line ids a saved position carries.</summary>
    private const int EarlierContext = 64;

    /// <summary>True when there is a position to save: a script is playing or was stopped at a line.</summary>
    public bool CanCapture => saveBase != null || script != null;

    /// <summary>
    /// Captures the game state as of the line shown last (so loading shows that line again), with
    /// every component's record from the state service.
    /// </summary>
    public async Task<StorySave> CaptureSaveAsync()
    {
        var at = saveBase ?? (script != null ? Snapshot(script, index, null) : throw new InvalidOperationException("nothing is playing"));
        var save = new StorySave
        {
            ScriptVersion = at.Script.Version,
            Position = PositionOf(at.Script, at.Index),
            CallStack = [.. at.CallStack.Select(f => PositionOf(f.Script, f.CallIndex))],
            Variables = new(at.Saved, StringComparer.Ordinal),
            Argument = at.Argument,
            ChapterTitle = at.ChapterTitle,
            Stage = at.Stage.Clone(),
            LastSpeaker = CurrentLine?.Speaker,
            LastLine = CurrentLine?.Text ?? "",
            Backlog = [.. backlog.Take(at.BacklogCount)],
        };
        var map = new StoryStateMap(save.Records);
        await state.SaveAsync(map);
        return save;
    }

    /// <summary>
    /// Loads a saved game and plays on from its position. When the saved line was deleted from the
    /// script, play resumes after the nearest earlier line that still exists (showing that line
    /// again) and the result carries a notice, which is also raised as <see cref="NoticeRaised"/>.
    /// </summary>
    public async Task<StoryLoadResult> LoadAsync(StorySave save)
    {
        var resolved = Resolve(save.Position, out var recap, out var notice);
        if (resolved == null)
        {
            var failed = new StoryNotice(StoryNoticeKind.LoadFailed, "这个存档所在的剧情已不存在，无法继续。");
            NoticeRaised?.Invoke(failed);
            return new StoryLoadResult(false, null, failed);
        }

        var frames = new List<StoryFrame>();
        foreach (var position in save.CallStack)
        {
            var call = Program.FindStep(position.LineId);
            if (call != null)
            {
                frames.Add(new StoryFrame(call.Script, call.Index));
            }
            else if (Resolve(position, out _, out _) is { } fallback)
            {
                frames.Add(new StoryFrame(fallback.Script, fallback.Index - 1));
                notice ??= Earlier();
            }
        }

        EndSession();
        session = new TaskCompletionSource();
        script = resolved.Value.Script;
        index = resolved.Value.Index;
        callStack = frames;
        Variables.Saved = new(save.Variables, StringComparer.Ordinal);
        Variables.Argument = save.Argument;
        ChapterTitle = save.ChapterTitle;
        stage = save.Stage.Clone();
        backlog.Clear();
        // Saved entries belong to a history that is gone, so none of them is a rollback point.
        backlog.AddRange(save.Backlog.TakeLast(Math.Max(1, BacklogLimit)).Select(e => e with { Checkpoint = -1 }));
        history.Clear();
        saveBase = null;
        SetSkip(StorySkipMode.Off);
        await state.LoadAsync(new StoryStateMap(save.Records));
        Start(restoreStage: true, recap);
        if (notice != null)
        {
            NoticeRaised?.Invoke(notice);
        }

        var lineId = recap?.Id ?? (index < script.Steps.Count ? script.Steps[index].Id : null);
        return new StoryLoadResult(true, lineId, notice);
    }

    private static StoryNotice Earlier() =>
        new(StoryNoticeKind.ResumedEarlier, "剧本更新后，存档所在的台词已不存在，已从它之前最近的一句继续。");

    /// <summary>Where a saved position resumes: the line itself, else just after the nearest earlier line still there.</summary>
    private (StoryScript Script, int Index)? Resolve(StorySavedPosition position, out StoryTextStep? recap, out StoryNotice? notice)
    {
        recap = null;
        notice = null;
        if (Program.FindStep(position.LineId) is { } exact)
        {
            return (exact.Script, exact.Index);
        }

        foreach (var id in position.Earlier)
        {
            if (Program.FindStep(id) is { } earlier)
            {
                recap = NearestText(earlier, position);
                notice = Earlier();
                return (earlier.Script, earlier.Index + 1);
            }
        }

        notice = new StoryNotice(StoryNoticeKind.ResumedAtStart, "剧本更新后，存档所在的段落已改动，已从这一段的开头继续。");
        if (position.Label != null && Program.Labels.TryGetValue(position.Label, out var label))
        {
            return (label.Script, label.StepIndex);
        }

        return Program.Scripts.TryGetValue(position.Script, out var whole) ? (whole, 0) : null;
    }

    /// <summary>The nearest text line at or before <paramref name="from"/> among the saved earlier lines, to show again.</summary>
    private StoryTextStep? NearestText(StoryStep from, StorySavedPosition position)
    {
        var candidates = new HashSet<string>(position.Earlier);
        for (var i = from.Index; i >= 0; i--)
        {
            var step = from.Script.Steps[i];
            if (!candidates.Contains(step.Id) || step is StoryChoiceStep)
            {
                return null;
            }

            if (step is StoryTextStep text)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>A position with the ids of the lines that ran straight before it, nearest first.</summary>
    private static StorySavedPosition PositionOf(StoryScript at, int stepIndex)
    {
        var label = stepIndex < at.Steps.Count ? at.Steps[stepIndex].Label : at.Steps.LastOrDefault()?.Label;
        var position = new StorySavedPosition
        {
            Script = at.Name,
            Label = label,
            LineId = stepIndex < at.Steps.Count ? at.Steps[stepIndex].Id : "",
        };
        for (var i = stepIndex - 1; i >= 0 && position.Earlier.Count < EarlierContext; i--)
        {
            var step = at.Steps[i];
            if (step.Label != label || step is StoryChoiceStep || step is StoryReturnStep || step is StoryJumpStep { Condition: null, IsCall: false })
            {
                break;
            }

            position.Earlier.Add(step.Id);
        }

        return position;
    }
}
