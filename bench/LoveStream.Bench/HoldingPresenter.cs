using LoveStream.Engine.Story;

namespace LoveStream.Bench;

/// <summary>
/// A presenter that never advances: the runner stops at the first line. Its waits end when the
/// runner is stopped, and nothing outlives the presenter, so a benchmark that starts many runners
/// keeps none of them alive.
/// </summary>
internal sealed class HoldingPresenter : IStoryPresenter
{
    private readonly TaskCompletionSource firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int LinesShown { get; private set; }

    /// <summary>Completes when the first line is shown.</summary>
    public Task FirstLine => firstLine.Task;

    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken)
    {
        LinesShown++;
        firstLine.TrySetResult();
        return Task.Delay(Timeout.Infinite, cancellationToken);
    }

    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken) =>
        Task.Delay(Timeout.Infinite, cancellationToken).ContinueWith(_ => 0, TaskScheduler.Default);

    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task PlaySound(string address, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task RestoreStage(StoryStage stage, CancellationToken cancellationToken) => Task.CompletedTask;
}
