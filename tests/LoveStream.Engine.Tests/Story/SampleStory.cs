using LoveStream.Engine.Assets;
using LoveStream.Engine.Story;

namespace LoveStream.Engine.Tests.Story;

/// <summary>
/// The sample chapter with a scripted presenter, an in-memory store, the two custom commands the
/// sample calls ("changefavoriability" and "PlayAD", which completes when the test says) and a
/// component whose favourability record travels with saves.
/// </summary>
internal sealed class SampleStory
{
    public static readonly string ContentRoot = ContentFolder.Default;

    public SampleStory(DictionaryKeyValueStore? store = null, string? sampleText = null)
    {
        // Without the test framework's context the runner continues inline inside Advance and
        // Pick, also in async tests, so each step is visible at once.
        SynchronizationContext.SetSynchronizationContext(null);
        Store = store ?? new DictionaryKeyValueStore();
        Registry = CreateRegistry(this);
        var text = sampleText ?? SampleText;
        Program = StoryProgram.Build([new StorySource("sample", "content/story/sample.story", text)]);
        Assert.Empty(Program.Diagnostics);
        Runner = new StoryRunner(Program, Registry, Presenter, Store, (_, _) => Task.CompletedTask, State);
        State.AddSaveTask(map =>
        {
            map.SetState(new FavourRecord { Scores = Favour });
            return Task.CompletedTask;
        });
        State.AddLoadTask(map =>
        {
            if (map.GetState<FavourRecord>() is { } record)
            {
                Favour = record.Scores;
            }

            return Task.CompletedTask;
        });
    }

    public static string SampleText => File.ReadAllText(Path.Combine(ContentRoot, "story", "sample.story"));

    public DictionaryKeyValueStore Store { get; }

    public ScriptedPresenter Presenter { get; } = new();

    public StoryRegistry Registry { get; }

    public StoryProgram Program { get; }

    public StoryStateService State { get; } = new();

    public StoryRunner Runner { get; }

    public Dictionary<string, int> Favour { get; set; } = [];

    /// <summary>The ad "PlayAD" is waiting for; completing it with true means the video was watched.</summary>
    public TaskCompletionSource<bool>? Ad { get; private set; }

    public int Affection => Runner.Variables.GetVariable("affection").AsInt;

    /// <summary>A registry with the sample's custom commands and functions; <paramref name="owner"/> receives their effects.</summary>
    public static StoryRegistry CreateRegistry(SampleStory? owner)
    {
        var registry = new StoryRegistry();
        registry.AddCommand("changefavoriability", [StoryParameter.String("name"), StoryParameter.Integer("favorability")], (args, _) =>
        {
            if (owner != null && args.GetString("name") is { } name)
            {
                owner.Favour[name] = owner.Favour.GetValueOrDefault(name) + args.GetInt("favorability");
            }

            return Task.CompletedTask;
        });
        registry.AddCommand("PlayAD", [StoryParameter.String("choiceName")], async (args, _) =>
        {
            if (owner == null)
            {
                return;
            }

            owner.Ad = new TaskCompletionSource<bool>();
            if (await owner.Ad.Task)
            {
                owner.Store.SetInt(args.GetString("choiceName")!, 1);
            }
        });
        registry.AddFunction("GetChoiceLock", (string key) => owner?.Store.GetInt(key) ?? 0);
        registry.AddFunction("SetChoiceUnLock", (string key) => owner?.Store.SetInt(key, 1));
        return registry;
    }

    /// <summary>Starts the chapter; the first line is then waiting.</summary>
    public Task Play() => Runner.PlayAsync("sample_start");

    internal sealed class FavourRecord
    {
        public Dictionary<string, int> Scores { get; set; } = [];
    }
}
