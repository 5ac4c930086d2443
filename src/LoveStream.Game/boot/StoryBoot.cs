using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Puts the story engine in the world, for the script-play actions of the screens.</summary>
public static class StoryBoot
{
    /// <summary>
    /// Registers a story engine unless the world has one, its scripts read from the content folder and
    /// its sound going to the world's audio device; starts loading the scripts at once.
    /// </summary>
    public static StoryEngine EnsureEngine(World world)
    {
        if (world.TryGetService<StoryEngine>() is { } existing)
        {
            return existing;
        }

        var engine = StoryEngineFactory.Create(world, new StoryRegistry(), new StorySoundPresenter(world, LiveRoomVoices.For), world.Delays.Delay);
        world.SetService(engine);
        _ = engine.InitializeAsync();
        return engine;
    }
}
