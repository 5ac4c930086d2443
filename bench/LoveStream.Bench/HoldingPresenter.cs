using LoveStream.Engine.Story;

namespace LoveStream.Bench;

/// <summary>A presenter that never advances: the runner stops at the first line.</summary>
internal sealed class HoldingPresenter : IStoryPresenter
{
    private static readonly TaskCompletionSource<int> Never = new();

    public int LinesShown { get; private set; }

    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken)
    {
        LinesShown++;
        return Never.Task;
    }

    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken) => Never.Task;

    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task PlaySound(string address, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken) => Task.CompletedTask;

    public Task RestoreStage(StoryStage stage, CancellationToken cancellationToken) => Task.CompletedTask;
}
