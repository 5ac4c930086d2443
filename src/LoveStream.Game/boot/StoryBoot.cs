using LoveStream.Engine.Assets;
using LoveStream.Engine.Storage;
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
    public static StoryEngine EnsureEngine(World world, GameSettings settings)
    {
        if (world.TryGetService<StoryEngine>() is { } existing)
        {
            return existing;
        }

        var contentRoot = world.TryGetService<AssetLoader>()?.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        var store = world.TryGetService<IKeyValueStore>() ?? new MemoryKeyValueStore();
        var saves = Path.Combine(settings.DataDir.Length > 0 ? settings.DataDir : Path.GetTempPath(), "saves");
        var relay = new StoryPresenterRelay(
            new StorySoundPresenter(world, LiveRoomVoices.For),
            address => address.StartsWith(StorySoundPresenter.VoicePrefix, StringComparison.Ordinal));
        var engine = new StoryEngine(
            StoryCommandSignatures.Register(new StoryRegistry()),
            relay,
            store,
            world.WallClock,
            (seconds, token) => FrameDelay.Seconds(world, seconds, token),
            contentRoot,
            saves);
        world.SetService(engine);
        world.SetService(relay);
        _ = engine.InitializeAsync();
        return engine;
    }
}
