using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// Stand-ins for the two custom commands the sample chapter calls, for the demo "story" screen
/// only: "changefavoriability" keeps scores in memory and "PlayAD" pretends to show a video for a
/// moment, then unlocks the choice it names.
/// </summary>
public sealed class SampleChapterCommands(IKeyValueStore store, StoryDelay delay, Action<string>? notice = null)
{
    /// <summary>Seconds the pretend video lasts.</summary>
    public const double AdSeconds = 1.5;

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
        StoryCommandSignatures.AddCommand(registry, "PlayAD", async (args, token) =>
        {
            notice?.Invoke("（演示）广告播放中……");
            await delay(AdSeconds, token);
            if (args.GetString("choiceName") is { Length: > 0 } choice)
            {
                store.SetInt(choice, 1);
            }

            notice?.Invoke("（演示）广告看完了，新的选项已解锁。");
        });
        StoryCommandSignatures.AddFunction(registry, "GetChoiceLock", (string key) => store.GetInt(key));
        StoryCommandSignatures.AddFunction(registry, "SetChoiceUnLock", (string key) => store.SetInt(key, 1));
    }
}
