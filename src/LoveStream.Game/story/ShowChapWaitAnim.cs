/*
 * Hands the script's isShow flag to the current ChapBeginnerEndManager and completes at once; with
 * no such manager, the command does nothing and the script carries on.
 */
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"ShowChapWaitAnim": shows or hides the beginner scene's waiting animation.</summary>
public sealed class ShowChapWaitAnim : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("ShowChapWaitAnim");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        ChapBeginnerEndManager.Instance?.ShowChapWait(arguments.GetBool("isShow"));
        return Task.CompletedTask;
    }
}
