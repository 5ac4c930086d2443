using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"ChapBeginnerEnd": the beginner chapter's closing command; on to the main scene.</summary>
public sealed class ChapBeginnerEnd : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("ChapBeginnerEnd");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        ChapBeginnerEndManager.Instance?.OpenStartScene();
        return Task.CompletedTask;
    }
}
