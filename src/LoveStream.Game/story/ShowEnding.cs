using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"ShowEnding": the ending screen for a result ("happy", "bad") and a role.</summary>
public sealed class ShowEnding : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("ShowEnding");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        if (arguments.GetString("resultStr") is { } resultStr && arguments.GetString("roleName") is { } roleName)
        {
            FinishedChapters.MarkCurrent();
            GameManager.Instance?.uiEnding?.ShowUIEnding(resultStr, roleName);
        }
        else
        {
            // The same words whichever of the two is missing.
            Log.Info("缺少resultStr参数");
        }

        return Task.CompletedTask;
    }
}
