/*
 * Carries out what the runner asks for: lines, choices, sound and the stage. ShowLine hands back a
 * task that stays open until Advance completes it or the token cancels it, and this is how the
 * script waits for the player. Stage calls pass on the task of the view that does the work, or a
 * completed one when that view is absent, so the script never stalls on a missing part.
 * RestoreStage rebuilds the whole stage without fades.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>The runner's side: lines, choices and the stage.</summary>
public sealed partial class StoryPlayer : IStoryPresenter
{
    /// <summary>
    /// The completion the runner is waiting on, null when no line waits. ShowLine sets it, and
    /// Advance or a cancellation clears it; UpdateCards takes null as one sign that the script is
    /// busy.
    /// </summary>
    private TaskCompletionSource? lineShown;

    /// <summary>True while a line waits for the player to go on.</summary>
    public bool IsLineWaiting => lineShown != null;

    /// <inheritdoc />
    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken)
    {
        // Continuations run asynchronously so that the runner's next step does not execute inside
        // Advance's TrySetResult. The local copy lets the cancel callback know its own line.
        var done = lineShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ShownLine = line;
        if (namePlate != null)
        {
            namePlate.SetActive(line.Speaker != null);
            PlaceNamePlate(line.Speaker);
        }

        if (textName != null)
        {
            textName.Text = line.Speaker ?? "";
        }

        // Hidden before the typewriter starts, not after, so a line that finishes typing within
        // Show would keep the indicator OnLineTyped turns on.
        nextIndicator?.SetActive(false);
        typewriter?.Show(line.Text, instant: line.Skipping);
        cancellationToken.Register(() =>
        {
            // A token may be cancelled after a later line has replaced this one; the check leaves
            // that later line waiting.
            if (lineShown == done)
            {
                lineShown = null;
            }

            done.TrySetCanceled(cancellationToken);
        });
        return done.Task;
    }

    /// <inheritdoc />
    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken)
    {
        // Finishes any typing first, so the full line can be read beside the options.
        typewriter?.Complete();
        // With no menu the answer is 0, the first option, at once.
        return choiceMenu?.Show(choice, cancellationToken) ?? Task.FromResult(0);
    }

    /// <inheritdoc />
    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) =>
        background?.Change(address, fadeSeconds) ?? Task.CompletedTask;

    /// <inheritdoc />
    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) =>
        (FindCharacter(character.Who) ?? AddCharacter(character.Who))?.Show(character, fadeSeconds) ?? Task.CompletedTask;

    /// <inheritdoc />
    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) =>
        FindCharacter(who)?.Hide(fadeSeconds) ?? Task.CompletedTask;

    /// <inheritdoc />
    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken)
    {
        // Recorded even when there is no audio service, because RestoreStage compares against it.
        CurrentMusic = address;
        World?.TryGetService<IStoryAudio>()?.PlayMusic(address, loop, fadeSeconds);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken)
    {
        CurrentMusic = null;
        World?.TryGetService<IStoryAudio>()?.StopMusic(fadeSeconds);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task PlaySound(string address, CancellationToken cancellationToken)
    {
        LastSound = address;
        return World?.TryGetService<IStoryAudio>()?.PlaySound(address, cancellationToken) ?? Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken)
    {
        titleScreen?.SetActive(visible);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public async Task RestoreStage(StoryStage stage, CancellationToken cancellationToken)
    {
        choiceMenu?.Close();
        titleScreen?.SetActive(stage.TitleVisible);
        // The same address plays on unbroken; for example, a rollback within one scene does not
        // restart its track.
        if (stage.Music != CurrentMusic)
        {
            if (stage.Music == null)
            {
                await StopMusic(0, cancellationToken);
            }
            else
            {
                await PlayMusic(stage.Music, stage.MusicLoops, 0, cancellationToken);
            }
        }

        if (characters != null)
        {
            foreach (var child in characters.Children)
            {
                child.Destroy();
            }
        }

        // The background and the characters are restored side by side, and the method returns only
        // when all of them are done.
        var shown = new List<Task> { SetBackgroundOrClear(stage.Background) };
        foreach (var character in stage.Characters)
        {
            if (AddCharacter(character.Who) is { } view)
            {
                shown.Add(view.Restore(character));
            }
        }

        await Task.WhenAll(shown);
    }

    private Task SetBackgroundOrClear(string? address) => background?.Change(address, 0) ?? Task.CompletedTask;

    /// <summary>
    /// Nodes are found by the name AddCharacter gave them. Leaving views are passed over, so a
    /// character shown again during her fade-out gets a fresh view instead of the one about to go.
    /// </summary>
    private StoryCharacterView? FindCharacter(string who) =>
        characters?.Children.Where(c => c.Name == who && !c.IsDestroyed).Select(c => c.GetComponent<StoryCharacterView>()).FirstOrDefault(v => v is { IsLeaving: false });

    private StoryCharacterView? AddCharacter(string who)
    {
        if (characters == null)
        {
            return null;
        }

        var node = UiBuild.Group(characters, who, StoryPlayerStyle.CharacterX("center"), StoryPlayerStyle.CharacterY);
        var view = node.AddComponent<StoryCharacterView>();
        view.Art = UiBuild.Image(node, "art", null, 0, 0, 0, 0, takesTaps: false);
        view.NextArt = UiBuild.Image(node, "artNext", null, 0, 0, 0, 0, takesTaps: false);
        view.NextArt.Node.SetActive(false);
        return view;
    }

    /// <summary>The player's tap or key: finishes the typing, else lets the runner go on.</summary>
    private void Advance()
    {
        // An open choice is answered by its plates or Pick, so a tap beside them does nothing
        // here.
        if (choiceMenu is { IsOpen: true })
        {
            return;
        }

        // While text is typing, the first tap completes it and the second goes on.
        if (typewriter is { IsTyping: true })
        {
            typewriter.Complete();
            return;
        }

        // Cleared before completing, so a second press straight after finds null and cannot skip a
        // line.
        var done = lineShown;
        lineShown = null;
        nextIndicator?.SetActive(false);
        done?.TrySetResult();
    }

    /// <summary>
    /// The indicator appears only if the typed line is still waiting for the player.
    /// </summary>
    private void OnLineTyped() => nextIndicator?.SetActive(lineShown != null);
}
