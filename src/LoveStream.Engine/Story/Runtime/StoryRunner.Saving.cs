namespace LoveStream.Engine.Story;

/// <summary>Capturing and loading saved games.</summary>
public sealed partial class StoryRunner
{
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
            Position = StorySavedPositions.Capture(at.Script, at.Index),
            CallStack = [.. at.CallStack.Select(f => StorySavedPositions.Capture(f.Script, f.CallIndex))],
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
        var resolved = StorySavedPositions.Resolve(Program, save.Position, out var recap, out var notice);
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
            else if (StorySavedPositions.Resolve(Program, position, out _, out _) is { } fallback)
            {
                frames.Add(new StoryFrame(fallback.Script, fallback.Index - 1));
                notice ??= StorySavedPositions.Earlier();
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
}
