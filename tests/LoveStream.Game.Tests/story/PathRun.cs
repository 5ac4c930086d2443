using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game.Tests.story;

/// <summary>
/// One headless play of a chapter along a given prefix of choices: lines pass at once, rewarded
/// videos are watched or fail, the game's commands are recorded. Says why a play went wrong.
/// </summary>
internal sealed class PathRun : IStoryPresenter
{
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);

    private readonly int[] prefix;
    private readonly StoryRunner runner;
    private int steps;
    private string? failure;

    public PathRun(StoryProgram program, int[] prefix, bool adsWatched, bool devoted)
    {
        this.prefix = prefix;
        var store = new MemoryKeyValueStore();
        runner = new StoryRunner(program, Registry(store, adsWatched, Commands.Add), this, store, (_, _) => Task.CompletedTask);
        if (devoted)
        {
            // A player who chose warmly in every earlier chapter: every saved-across-chapters number is high.
            foreach (var declaration in program.Declarations.Values.Where(d => d.Scope == StoryVariableScope.Persistent))
            {
                if (runner.Variables.GetVariable(declaration.Name).Kind == StoryValueKind.Integer)
                {
                    runner.Variables.Set(declaration.Name, StoryValue.FromInt(100));
                }
            }
        }
    }

    /// <summary>The option taken at each choice, as indices among the shown options.</summary>
    public List<int> Taken { get; } = [];

    /// <summary>The indices of the options open to the player at each choice met.</summary>
    public List<int[]> OpenOptions { get; } = [];

    /// <summary>The game's commands the play ran, in order.</summary>
    public List<string> Commands { get; } = [];

    public string LastLine { get; private set; } = "";

    /// <summary>A registry with the game's command table whose commands only record themselves.</summary>
    public static StoryRegistry Registry(IKeyValueStore store, bool adsWatched, Action<string> ran)
    {
        var registry = new StoryRegistry();
        var favourability = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (identifier, parameters) in StoryCommandSignatures.Commands)
        {
            registry.AddCommand(identifier, parameters, (args, _) =>
            {
                ran(identifier);
                if (identifier == "PlayAD" && adsWatched && args.GetString("choiceName") is { } choice)
                {
                    store.SetInt(choice, 1);
                }
                else if (identifier == "changefavoriability" && args.GetString("name") is { } name)
                {
                    favourability[name] = favourability.GetValueOrDefault(name) + args.GetInt("favorability");
                }

                return Task.CompletedTask;
            });
        }

        StoryCommandSignatures.AddFunction(registry, "GetChoiceLock", (string key) => store.GetInt(key));
        StoryCommandSignatures.AddFunction(registry, "SetChoiceUnLock", (string key) => store.SetInt(key, 1));
        StoryCommandSignatures.AddFunction(registry, "GetFavoriability", (string name) => favourability.GetValueOrDefault(name));
        return registry;
    }

    /// <summary>Plays to the end; null when it ended, else what went wrong.</summary>
    public async Task<string?> PlayAsync(string label)
    {
        try
        {
            await runner.PlayAsync(label).WaitAsync(StallLimit);
            return failure;
        }
        catch (TimeoutException)
        {
            return "stalled after \"" + LastLine + "\"";
        }
    }

    public Task ShowLine(StoryLineView line, CancellationToken cancellationToken)
    {
        LastLine = line.Text;
        return Counted();
    }

    public Task<int> ShowChoices(StoryChoiceView choice, CancellationToken cancellationToken)
    {
        var open = choice.Options.Select((o, i) => (o, i)).Where(x => x.o.Enabled).Select(x => x.i).ToArray();
        if (open.Length == 0)
        {
            failure = "a choice with no open option after \"" + LastLine + "\"";
            runner.Stop();
            return Task.FromResult(0);
        }

        if (OpenOptions.Count >= 40)
        {
            failure = "more than 40 choices on one path: a loop?";
            runner.Stop();
            return Task.FromResult(open[0]);
        }

        var depth = OpenOptions.Count;
        OpenOptions.Add(open);
        var pick = depth < prefix.Length ? prefix[depth] : open[0];
        Taken.Add(pick);
        return Task.FromResult(pick);
    }

    public Task SetBackground(string address, double fadeSeconds, CancellationToken cancellationToken) => Counted();

    public Task ShowCharacter(StoryCharacter character, double fadeSeconds, CancellationToken cancellationToken) => Counted();

    public Task HideCharacter(string who, double fadeSeconds, CancellationToken cancellationToken) => Counted();

    public Task PlayMusic(string address, bool loop, double fadeSeconds, CancellationToken cancellationToken) => Counted();

    public Task StopMusic(double fadeSeconds, CancellationToken cancellationToken) => Counted();

    public Task PlaySound(string address, CancellationToken cancellationToken) => Counted();

    public Task SetTitleVisible(bool visible, CancellationToken cancellationToken) => Counted();

    public Task RestoreStage(StoryStage stage, CancellationToken cancellationToken) => Task.CompletedTask;

    // A play that runs far more steps than any chapter has is going round in circles.
    private Task Counted()
    {
        if (++steps > 20000)
        {
            failure = "more than 20000 steps: a loop?";
            runner.Stop();
        }

        return Task.CompletedTask;
    }
}
