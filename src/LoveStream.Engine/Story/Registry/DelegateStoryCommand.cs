namespace LoveStream.Engine.Story;

/// <summary>A command made from a parameter list and a function.</summary>
internal sealed class DelegateStoryCommand(IReadOnlyList<StoryParameter> parameters, Func<StoryCommandArguments, CancellationToken, Task> execute) : StoryCommand
{
    public override IReadOnlyList<StoryParameter> Parameters { get; } = parameters;

    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken) =>
        execute(arguments, cancellationToken);
}
