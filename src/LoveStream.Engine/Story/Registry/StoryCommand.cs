namespace LoveStream.Engine.Story;

/// <summary>
/// The base of custom script commands. The runner awaits the returned task, so a command that
/// completes later (a rewarded video, say) holds the script until it does.
/// </summary>
public abstract class StoryCommand
{
    /// <summary>The named parameters the command accepts.</summary>
    public abstract IReadOnlyList<StoryParameter> Parameters { get; }

    /// <summary>Runs the command with the script's arguments.</summary>
    public abstract Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken);
}
