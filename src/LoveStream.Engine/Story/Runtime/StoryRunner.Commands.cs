/*
 * Carries out the command lines of a script. The play loop calls RunCommandAsync, which finds the
 * definition, evaluates and checks the arguments, and then awaits a custom command or works
 * through the built-in cases. Cases that change the picture or the music update the stage record
 * before the presenter call can finish, so a snapshot taken during a transition already holds its
 * end state. Presenter tasks are either awaited through Guard, which a superseded run leaves
 * early, or handed to Forget, which only logs their faults.
 */
namespace LoveStream.Engine.Story;

/// <summary>Built-in and custom commands.</summary>
public sealed partial class StoryRunner
{
    /// <summary>Runs a command line; false ends the play.</summary>
    private async Task<bool> RunCommandAsync(StoryCommandStep step, StoryPlayback run)
    {
        var definition = registry.FindCommand(step.Identifier) ?? throw new StoryRuntimeException("unknown command '" + step.Identifier + "'");
        var args = EvaluateArguments(step, definition);
        if (definition.Custom != null)
        {
            await Guard(definition.Custom.ExecuteAsync(args, run.Token), run);
            return true;
        }

        // Scripts give the fade in milliseconds and the presenter takes seconds, so 500 becomes
        // 0.5; an absent fade reads as 0, and skipping forces 0.
        var fade = IsSkipping(true) ? 0 : args.GetInt("fade") / 1000.0;
        var wait = args.GetBool("wait") && !IsSkipping(true);
        switch (step.Identifier)
        {
            case StoryBuiltInCommands.Chapter:
                ChapterTitle = args.GetString("title");
                // The save base is replaced without adding a rollback step. The title is set first
                // so the snapshot includes it, and the index is one past this step so resuming
                // does not run the chapter command again.
                saveBase = Snapshot(step.Script, step.Index + 1, null);
                await AutosaveAsync(StoryAutosaveReason.ChapterStart, run);
                break;
            case StoryBuiltInCommands.Background:
                stage.Background = args.GetString("image");
                await StageAsync(presenter.SetBackground(stage.Background!, fade, run.Token), wait, run, "background");
                break;
            case StoryBuiltInCommands.Show:
                await StageAsync(presenter.ShowCharacter(PlaceCharacter(args), fade, run.Token), wait, run, "show");
                break;
            case StoryBuiltInCommands.Hide:
                var who = args.GetString("who")!;
                stage.Characters.RemoveAll(c => c.Who == who);
                await StageAsync(presenter.HideCharacter(who, fade, run.Token), wait, run, "hide");
                break;
            case StoryBuiltInCommands.Music:
                stage.Music = args.GetString("src");
                stage.MusicLoops = !args.GetBool("once");
                // Music is not waited for, so the story goes on while it fades in.
                Forget(presenter.PlayMusic(stage.Music!, stage.MusicLoops, fade, run.Token), "music");
                break;
            case StoryBuiltInCommands.StopMusic:
                stage.Music = null;
                Forget(presenter.StopMusic(fade, run.Token), "stop music");
                break;
            case StoryBuiltInCommands.Sound:
                await StageAsync(presenter.PlaySound(args.GetString("src")!, run.Token), wait, run, "sound");
                break;
            case StoryBuiltInCommands.Wait:
                await WaitAsync(args.GetInt("ms") / 1000.0, run);
                break;
            case StoryBuiltInCommands.NoRollback:
                // Rollback can no longer reach anything before this point; saveBase stays, and the
                // next text line pushes the first new checkpoint.
                history.Clear();
                break;
            case StoryBuiltInCommands.Title:
                stage.TitleVisible = args.GetBool("visible");
                await Guard(presenter.SetTitleVisible(stage.TitleVisible, run.Token), run);
                break;
            case StoryBuiltInCommands.Clear:
                // Only the title flag survives. The presenter gets a clone because later commands
                // change this stage object in place.
                stage = new StoryStage { TitleVisible = stage.TitleVisible };
                await Guard(presenter.RestoreStage(stage.Clone(), run.Token), run);
                break;
            case StoryBuiltInCommands.End:
                // Ends the whole play, even with calls still open.
                return false;
        }

        return true;
    }

    /// <summary>
    /// Merges the arguments into what is already on stage: a show that gives only a pose keeps the
    /// character's art and position. A newcomer starts with empty art and pose at "center", and an
    /// existing character keeps its place in the list.
    /// </summary>
    private StoryCharacter PlaceCharacter(StoryCommandArguments args)
    {
        var who = args.GetString("who")!;
        var existing = stage.Characters.FindIndex(c => c.Who == who);
        var before = existing >= 0 ? stage.Characters[existing] : new StoryCharacter(who, "", "", "center");
        var character = new StoryCharacter(
            who,
            args.GetString("art") ?? before.Art,
            args.GetString("pose") ?? before.Pose,
            args.GetString("at") ?? before.Position);
        if (existing >= 0)
        {
            stage.Characters[existing] = character;
        }
        else
        {
            stage.Characters.Add(character);
        }

        return character;
    }

    /// <summary>
    /// Checks names, kinds and required parameters before the command changes anything; a failure
    /// throws, and the loop logs it and goes on to the next step. If a name is given twice, the
    /// later value wins.
    /// </summary>
    private StoryCommandArguments EvaluateArguments(StoryCommandStep step, StoryCommandDefinition definition)
    {
        var values = new Dictionary<string, StoryValue>(StringComparer.Ordinal);
        foreach (var argument in step.Arguments)
        {
            var parameter = definition.Find(argument.Name) ?? throw new StoryRuntimeException(step.Identifier + " has no parameter '" + argument.Name + "'");
            var value = argument.Value.Evaluate(Variables);
            if (value.Kind != parameter.ValueKind)
            {
                throw new StoryRuntimeException(step.Identifier + " parameter '" + argument.Name + "' must be " + StoryValue.KindName(parameter.ValueKind));
            }

            values[argument.Name] = value;
        }

        foreach (var parameter in definition.Parameters)
        {
            if (parameter.Required && !values.ContainsKey(parameter.Name))
            {
                throw new StoryRuntimeException(step.Identifier + " needs parameter '" + parameter.Name + "'");
            }
        }

        return new StoryCommandArguments(values);
    }

    /// <summary>
    /// The presenter call has already started when its task arrives here, so wait only decides
    /// whether the script pauses for it.
    /// </summary>
    private static Task StageAsync(Task task, bool wait, StoryPlayback run, string what)
    {
        if (wait)
        {
            return Guard(task, run);
        }

        Forget(task, what);
        return Task.CompletedTask;
    }

    private async Task WaitAsync(double seconds, StoryPlayback run)
    {
        if (skip != StorySkipMode.Off)
        {
            return;
        }

        // Linked so that the delay stops both when the run is superseded and when skipping cuts it
        // short.
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(run.Token);
        var waiting = delay(seconds, cancel.Token);
        while (!waiting.IsCompleted)
        {
            // Taken anew each round, since a wake that has completed would end WhenAny at once. A
            // mode change that leaves skipping off just goes round again.
            var wake = run.NextWake();
            await Task.WhenAny(waiting, wake, run.Cancelled);
            run.Token.ThrowIfCancellationRequested();
            if (skip != StorySkipMode.Off)
            {
                cancel.Cancel();
                return;
            }
        }

        // Already complete here; awaiting it brings out a fault or cancellation of the delay.
        await waiting;
    }
}
