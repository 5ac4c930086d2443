using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>"clearKeyStore": deletes every key of the device's store (progress, choice locks, "xsyd", album keys).</summary>
public sealed class ClearKeyStore : StoryCommand
{
    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("clearKeyStore");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        GameContext.World?.TryGetService<IKeyValueStore>()?.DeleteAll();
        return Task.CompletedTask;
    }
}
