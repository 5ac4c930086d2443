using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Puts the one story engine in the world: every scene's story player and the live room's voices use it.</summary>
public static class StoryBoot
{
    /// <summary>
    /// Registers the story engine unless the world has one: the game's commands and functions, its
    /// scripts read from the content folder, its presenter the story player of the scene on screen
    /// (sound only while there is none); starts loading the scripts at once.
    /// </summary>
    public static StoryEngine EnsureEngine(World world)
    {
        if (world.TryGetService<StoryEngine>() is { } existing)
        {
            return existing;
        }

        var relay = new StoryPresenterRelay(
            new StorySoundPresenter(world, LiveRoomVoices.For),
            address => address.StartsWith(StorySoundPresenter.VoicePrefix, StringComparison.Ordinal));
        var engine = StoryEngineFactory.Create(world, StoryCommandSignatures.Register(new StoryRegistry()), relay, world.Delays.Delay);
        world.SetService(engine);
        world.SetService(relay);
        _ = engine.InitializeAsync();
        return engine;
    }
}
