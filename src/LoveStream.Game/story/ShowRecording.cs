/*
 * Passes the script's recordType to the overlay that GameManager holds, and completes without
 * waiting for it.
 */
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"ShowRecording": switches the recording overlay ("ready", "start", "end").</summary>
public sealed class ShowRecording : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("ShowRecording");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        if (arguments.GetString("recordType") is { } recordType)
        {
            // The value goes on unchecked; with no manager or no overlay the call is skipped
            // without a log entry.
            GameManager.Instance?.uiRecording?.ShowUIRecording(recordType);
        }
        else
        {
            // A missing type is only logged, so the command still completes normally.
            Log.Info("缺少recordType参数");
        }

        return Task.CompletedTask;
    }
}
