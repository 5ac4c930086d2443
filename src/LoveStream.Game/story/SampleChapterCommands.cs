using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// The commands the sample chapter calls on the "story" screen: "PlayAD" is the game's own, a
/// rewarded video through the ad network that unlocks the choice it names when watched;
/// "changefavoriability" keeps the sample's scores in memory (its streamers are not heroines the
/// favourability store knows).
/// </summary>
public sealed class SampleChapterCommands(IKeyValueStore store)
{
    /// <summary>Favourability per character name, as the chapter changed it.</summary>
    public Dictionary<string, int> Favorability { get; } = new(StringComparer.Ordinal);

    /// <summary>Registers the commands and the choice-lock functions the sample reads.</summary>
    public void Register(StoryRegistry registry)
    {
        StoryCommandSignatures.AddCommand(registry, "changefavoriability", (args, _) =>
        {
            if (args.GetString("name") is { } name)
            {
                Favorability[name] = Favorability.GetValueOrDefault(name) + args.GetInt("favorability");
            }

            return Task.CompletedTask;
        });
        registry.AddCommand("PlayAD", new PlayAD());
        StoryCommandSignatures.AddFunction(registry, "GetChoiceLock", (string key) => store.GetInt(key));
        StoryCommandSignatures.AddFunction(registry, "SetChoiceUnLock", (string key) => store.SetInt(key, 1));
    }
}
