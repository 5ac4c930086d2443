/*
 * Plays a script one step at a time from the position held in script and index. RunAsync hands
 * each step to ExecuteAsync, whose cases move that position themselves, and ends the session when
 * the steps run out or a step returns false. Position, variables and stage belong to the runner
 * and outlive a run, so each loop carries its own StoryPlayback and must stop touching them once
 * that is cancelled. Guard enforces this at waits, and the playback == run checks do so after a
 * step or at the end.
 */
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Story;

/// <summary>The play loop and the flow lines.</summary>
public sealed partial class StoryRunner
{
    private async Task RunAsync(StoryPlayback run, bool restoreStage, StoryTextStep? recap)
    {
        try
        {
            if (restoreStage)
            {
                await Guard(presenter.RestoreStage(stage.Clone(), run.Token), run);
            }

            if (recap != null && script != null)
            {
                // The checkpoint keeps the recap, so rolling back here shows it again. The resume
                // index is the current one, not the step after the recap line, because that step
                // has yet to play.
                PushCheckpoint(script, index, recap);
                await ShowTextAsync(recap, run, resumeIndex: index);
            }

            while (script != null && index < script.Steps.Count)
            {
                run.Token.ThrowIfCancellationRequested();
                var step = script.Steps[index];
                // A cancellation that this run's token did not ask for counts as a faulty line;
                // the run's own passes on to the outer catch.
                try
                {
                    if (!await ExecuteAsync(step, run))
                    {
                        break;
                    }
                }
                catch (Exception e) when (e is not OperationCanceledException || !run.Token.IsCancellationRequested)
                {
                    // A faulty line is logged and skipped; the story goes on.
                    Log.Error(step.Where + ": " + e.Message);
                    if (playback == run)
                    {
                        // Counted from the step, because a failed step may or may not have moved
                        // index already.
                        index = step.Index + 1;
                    }
                }
            }

            // Running off the end of a script finishes the play even inside a call; only a return
            // step goes back to the caller.
            if (playback == run)
            {
                playback = null;
                script = null;
                EndSession();
            }
        }
        catch (OperationCanceledException) when (run.Token.IsCancellationRequested)
        {
            // Superseded by a rollback, load, stop or new play; the new loop owns the state now.
        }
    }

    /// <summary>Runs one step; false ends the play.</summary>
    private async Task<bool> ExecuteAsync(StoryStep step, StoryPlayback run)
    {
        switch (step)
        {
            case StoryTextStep text:
                // Pushed before the line is shown, so rolling back to this checkpoint shows the
                // line again.
                PushCheckpoint(step.Script, step.Index, null);
                await ShowTextAsync(text, run, step.Index + 1);
                return true;
            case StoryChoiceStep choice:
                await ChooseAsync(choice, run);
                return true;
            case StoryCommandStep command:
                index = step.Index + 1;
                return await RunCommandAsync(command, run);
            case StorySetStep set:
                index = step.Index + 1;
                Assign(set);
                return true;
            case StoryJumpStep jump:
                // Falls through to the next step unless GoTo below overwrites the position.
                index = step.Index + 1;
                if (jump.Condition == null || jump.Condition.Evaluate(Variables).AsBool)
                {
                    if (jump.IsCall)
                    {
                        callStack.Add(new StoryFrame(step.Script, step.Index));
                    }

                    GoTo(jump.Target);
                }

                return true;
            case StoryReturnStep:
                // A return with no open call ends the play.
                if (callStack.Count == 0)
                {
                    return false;
                }

                var frame = callStack[^1];
                callStack.RemoveAt(callStack.Count - 1);
                script = frame.Script;
                // A call made at step 4 resumes at step 5 of the calling script.
                index = frame.CallIndex + 1;
                return true;
            default:
                index = step.Index + 1;
                return true;
        }
    }

    private void Assign(StorySetStep set)
    {
        var value = set.Expression.Evaluate(Variables);
        // Without a variable the expression is evaluated only for its effects, such as a function
        // call.
        if (set.Variable == null)
        {
            return;
        }

        if (set.Operator != "=")
        {
            // Compound operators work on integers: from 5, "+=" with 3 gives 8 and "-=" gives 2.
            // An overflow throws before Set, leaving the variable unchanged.
            var current = Variables.GetVariable(set.Variable).AsInt;
            var change = value.AsInt;
            value = StoryValue.FromInt(set.Operator == "+=" ? checked(current + change) : checked(current - change));
        }

        Variables.Set(set.Variable, value);
    }

    /// <summary>
    /// Looks the label up before changing anything, so an unknown one leaves the position after the
    /// jump. The target may be in another script, hence both fields are set.
    /// </summary>
    private void GoTo(string label)
    {
        if (!Program.Labels.TryGetValue(label, out var target))
        {
            throw new StoryRuntimeException("no label '" + label + "'");
        }

        script = target.Script;
        index = target.StepIndex;
    }

    /// <summary>Awaits a task unless the play is superseded first.</summary>
    private static async Task Guard(Task task, StoryPlayback run)
    {
        // Cancel cancels the token before completing Cancelled, so a wait ended that way throws at
        // the check below and leaves the task running unawaited. Otherwise the task is complete,
        // and awaiting it rethrows its fault.
        if (!task.IsCompleted)
        {
            await Task.WhenAny(task, run.Cancelled);
        }

        run.Token.ThrowIfCancellationRequested();
        await task;
    }

    /// <summary>Awaits a task's result unless the play is superseded first.</summary>
    private static async Task<T> Guard<T>(Task<T> task, StoryPlayback run)
    {
        if (!task.IsCompleted)
        {
            await Task.WhenAny(task, run.Cancelled);
        }

        run.Token.ThrowIfCancellationRequested();
        return await task;
    }

    /// <summary>Lets a presenter call run on without waiting, logging a fault instead of losing it.</summary>
    private static void Forget(Task task, string what)
    {
        if (task.IsCompleted)
        {
            if (task.IsFaulted)
            {
                Log.Error(what + " failed", task.Exception!.GetBaseException());
            }

            return;
        }

        // Runs only on a fault, so cancelled calls stay silent, and takes no run token, so a fault
        // is logged even after the run is superseded.
        task.ContinueWith(t => Log.Error(what + " failed", t.Exception!.GetBaseException()), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }
}
