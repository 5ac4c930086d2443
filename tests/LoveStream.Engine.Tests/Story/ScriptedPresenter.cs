/*
 * Stands in for the player and the screen when a story runner is tested. ShowLine and ShowChoices
 * both go through Hold, which parks the view in the single pending slot and returns a task that
 * stays open; Advance or Pick empties the slot and completes that task. The runner's continuation
 * can then fill the slot with the next view before the call returns, which lets AdvanceTo and
 * AdvanceToChoice loop without awaiting. Stage calls are noted as text and complete at once, so
 * they never hold the script.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

/// <summary>
/// A presenter that records everything and holds each line and choice until the test advances or
/// picks. The runner continues synchronously inside <see cref="Advance"/> and <see cref="Pick"/>.
/// </summary>
internal sealed class ScriptedPresenter : IStoryPresenter
{
    private Pending? pending;
    /// <summary>
    /// Completed by Hold whenever a view arrives; WaitingAsync swaps in a new one before each wait,
    /// since a completed source cannot be waited on again.
    /// </summary>
    private TaskCompletionSource signal = new();

    public List<StoryLineView> Lines { get; } = [];

    public List<StoryChoiceView> Choices { get; } = [];

    public List<string> StageCalls { get; } = [];

    public StoryStage? LastRestored { get; private set; }

    /// <summary>The line or choice waiting for the player, or null.</summary>
    public object? Waiting => pending is { } p && !p.Token.IsCancellationRequested && !p.Result.Task.IsCompleted ? p.View : null;

    public StoryLineView Line => Waiting as StoryLineView ?? throw new InvalidOperationException("no line is waiting; waiting: " + Describe(Waiting));

    public StoryChoiceView Choice => Waiting as StoryChoiceView ?? throw new InvalidOperationException("no choice is waiting; waiting: " + Describe(Waiting));

    /// <summary>
    /// The int result only serves the shared Hold; a line's caller sees a plain Task.
    /// </summary>
    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken)
    {
        Lines.Add(line);
        return Hold(line, cancellationToken);
    }

    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken)
    {
        Choices.Add(choice);
        return Hold(choice, cancellationToken);
    }

    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) => Record("bg " + address);

    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) =>
        Record("show " + character.Who + " " + character.Pose + " " + character.Position);

    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) => Record("hide " + who);

    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken) => Record("music " + address);

    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken) => Record("stopmusic");

    public Task PlaySound(string address, CancellationToken cancellationToken) => Record("sound " + address);

    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken) => Record("title " + visible);

    public Task RestoreStage(StoryStage stage, CancellationToken cancellationToken)
    {
        LastRestored = stage;
        return Record("restore " + stage.Background);
    }

    /// <summary>The player advances the waiting line.</summary>
    public void Advance()
    {
        // Read for its check alone: it throws, before anything changes, when a choice, a cancelled
        // line or nothing is waiting.
        _ = Line;
        var p = pending!;
        // Cleared before SetResult because the runner may store the next view during that call;
        // clearing afterwards would wipe it out.
        pending = null;
        p.Result.SetResult(0);
    }

    /// <summary>The player picks an entry of the waiting choice.</summary>
    public void Pick(int option)
    {
        // Checks only that a choice waits. The index goes to the runner as it is, even for a
        // disabled option.
        _ = Choice;
        var p = pending!;
        pending = null;
        p.Result.SetResult(option);
    }

    /// <summary>Advances lines until one whose text contains <paramref name="fragment"/> waits.</summary>
    public StoryLineView AdvanceTo(string fragment)
    {
        // The current line is tested before any advance, so a match already on screen returns at
        // once and stays waiting. A choice on the way makes Advance throw; the guard ends a script
        // that loops.
        for (var guard = 0; guard < 500; guard++)
        {
            if (Waiting is StoryLineView line && line.Text.Contains(fragment, StringComparison.Ordinal))
            {
                return line;
            }

            Advance();
        }

        throw new InvalidOperationException("never reached a line with '" + fragment + "'");
    }

    /// <summary>Advances lines until a choice waits.</summary>
    public StoryChoiceView AdvanceToChoice()
    {
        // Returns a choice that is already waiting, so Pick must come first to reach the following
        // one.
        for (var guard = 0; guard < 500; guard++)
        {
            if (Waiting is StoryChoiceView choice)
            {
                return choice;
            }

            Advance();
        }

        throw new InvalidOperationException("never reached a choice");
    }

    /// <summary>Waits (briefly, for work finishing elsewhere) until something waits for the player.</summary>
    public async Task<object> WaitingAsync()
    {
        for (var guard = 0; guard < 100; guard++)
        {
            if (Waiting is { } view)
            {
                return view;
            }

            // Asynchronous continuations keep the waiting test from running inside Hold, before
            // the runner has received its task.
            signal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            await signal.Task.WaitAsync(TimeSpan.FromSeconds(5));
        }

        throw new InvalidOperationException("nothing came to wait for the player");
    }

    private Task<int> Hold(object view, CancellationToken token)
    {
        // Left without asynchronous continuations, so SetResult can run the script on inline.
        var result = new TaskCompletionSource<int>();
        // Stored before the signal so that a woken waiter finds the view. The token does not
        // complete the result; cancelling it only makes Waiting report null.
        pending = new Pending(view, result, token);
        // TrySetResult, because the signal may already be completed by an earlier view.
        signal.TrySetResult();
        return result.Task;
    }

    private Task Record(string call)
    {
        StageCalls.Add(call);
        return Task.CompletedTask;
    }

    private static string Describe(object? view) => view switch
    {
        StoryLineView line => "line " + line.Speaker + ": " + line.Text,
        StoryChoiceView choice => "choice " + string.Join(" / ", choice.Options.Select(o => o.Text)),
        _ => "nothing",
    };

    private sealed record Pending(object View, TaskCompletionSource<int> Result, CancellationToken Token);
}
