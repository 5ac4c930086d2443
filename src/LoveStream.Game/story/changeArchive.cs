using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"changeArchive": back to the chapter map, which reloads the role's archive.</summary>
public sealed class changeArchive : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("changeArchive");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        FinishedChapters.MarkCurrent();
        GameManager.Instance?.levelview?.ClickBackArchiveView();
        return Task.CompletedTask;
    }
}
