using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Story;

/// <summary>Showing lines and choices under the skip and auto-forward modes.</summary>
public sealed partial class StoryRunner
{
    private async Task ShowTextAsync(StoryTextStep step, StoryPlayback run, int resumeIndex)
    {
        string text;
        try
        {
            text = step.Text.Render(Variables);
        }
        catch (StoryRuntimeException e)
        {
            Log.Error(step.Where + ": " + e.Message);
            text = step.Content;
        }

        var seenBefore = SeenLines.IsSeen(step.Id);
        if (skip == StorySkipMode.Seen && !seenBefore)
        {
            SetSkip(StorySkipMode.Off);
        }

        var view = new StoryLineView(step.Speaker, text, step.Id, seenBefore, IsSkipping(seenBefore), autoForward);
        AddToBacklog(view);
        CurrentLine = view;
        SeenLines.MarkSeen(step.Id);
        using var lineCancel = CancellationTokenSource.CreateLinkedTokenSource(run.Token);
        var shown = presenter.ShowLine(view, lineCancel.Token);
        while (!shown.IsCompleted)
        {
            var wake = run.NextWake();
            using var timerCancel = CancellationTokenSource.CreateLinkedTokenSource(run.Token);
            Task? timer = IsSkipping(seenBefore) ? delay(SkipLineSeconds, timerCancel.Token)
                : autoForward ? delay(AutoForwardDelaySeconds + (text.Length * AutoForwardSecondsPerCharacter), timerCancel.Token)
                : null;
            var done = timer == null ? await Task.WhenAny(shown, wake, run.Cancelled) : await Task.WhenAny(shown, wake, timer, run.Cancelled);
            timerCancel.Cancel();
            run.Token.ThrowIfCancellationRequested();
            if (done == timer)
            {
                // The runner moves on by itself; the presenter learns through the line's token.
                lineCancel.Cancel();
                if (playback == run)
                {
                    index = resumeIndex;
                }

                return;
            }

            if (done == wake && skip == StorySkipMode.Seen && !seenBefore)
            {
                SetSkip(StorySkipMode.Off);
            }
        }

        await Guard(shown, run);
        index = resumeIndex;
    }

    private bool IsSkipping(bool seenBefore) => skip switch
    {
        StorySkipMode.Seen => seenBefore,
        StorySkipMode.All or StorySkipMode.ToChoice => true,
        _ => false,
    };

    private async Task ChooseAsync(StoryChoiceStep step, StoryPlayback run)
    {
        var prompt = step.Index > 0 && step.Script.Steps[step.Index - 1] is StoryTextStep && CurrentLine != null ? CurrentLine : null;
        PushCheckpoint(step.Script, step.Index, null);
        await AutosaveAsync(StoryAutosaveReason.Choice, run);
        var shown = new List<StoryChoiceOptionView>();
        var targets = new List<StoryChoiceOption>();
        foreach (var option in step.Options)
        {
            var open = IsOpen(option, step);
            if (!open && option.HiddenWhenLocked)
            {
                continue;
            }

            string? reason = null;
            if (!open && option.LockedReason != null)
            {
                reason = option.LockedReason.Evaluate(Variables).ToString();
            }

            shown.Add(new StoryChoiceOptionView(option.Text.Render(Variables), open, reason));
            targets.Add(option);
        }

        if (!shown.Any(o => o.Enabled))
        {
            throw new StoryRuntimeException("every option of the choice is locked");
        }

        if (skip is StorySkipMode.Seen or StorySkipMode.ToChoice)
        {
            SetSkip(StorySkipMode.Off);
        }

        SeenLines.MarkSeen(step.Id);
        var view = new StoryChoiceView(step.Id, prompt, shown);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var picked = await Guard(presenter.ShowChoices(view, run.Token), run);
            if (picked >= 0 && picked < shown.Count && shown[picked].Enabled)
            {
                index = step.Index + 1;
                GoTo(targets[picked].Target);
                return;
            }

            Log.Error(step.Where + ": the presenter picked option " + picked + ", which cannot be picked");
        }

        throw new StoryRuntimeException("no valid option was picked");
    }

    private bool IsOpen(StoryChoiceOption option, StoryStep step)
    {
        try
        {
            return option.Condition == null || option.Condition.Evaluate(Variables).AsBool;
        }
        catch (StoryRuntimeException e)
        {
            Log.Error(step.Script.Path + ":" + option.Line + ":" + option.Column + ": " + e.Message);
            return false;
        }
    }

    private async Task AutosaveAsync(StoryAutosaveReason reason, StoryPlayback run)
    {
        if (AutosaveHandler == null)
        {
            return;
        }

        try
        {
            await Guard(AutosaveHandler(reason), run);
        }
        catch (Exception e) when (e is not OperationCanceledException || !run.Token.IsCancellationRequested)
        {
            Log.Error("autosave failed", e);
        }
    }
}
