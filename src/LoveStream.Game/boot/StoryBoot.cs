using LoveStream.Engine.Assets;
using LoveStream.Engine.Storage;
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
    public static StoryEngine EnsureEngine(World world, GameSettings settings)
    {
        if (world.TryGetService<StoryEngine>() is { } existing)
        {
            return existing;
        }

        var contentRoot = world.TryGetService<AssetLoader>()?.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        var store = world.TryGetService<IKeyValueStore>() ?? new MemoryKeyValueStore();
        var saves = Path.Combine(settings.DataDir.Length > 0 ? settings.DataDir : Path.GetTempPath(), "saves");
        var engine = new StoryEngine(
            new StoryRegistry(),
            new StorySoundPresenter(world, LiveRoomVoices.For),
            store,
            world.WallClock,
            (seconds, token) => FrameDelay.Seconds(world, seconds, token),
            contentRoot,
            saves);
        world.SetService(engine);
        _ = engine.InitializeAsync();
        return engine;
    }
}
