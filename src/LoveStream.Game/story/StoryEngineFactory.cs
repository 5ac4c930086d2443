using LoveStream.Engine.Assets;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Makes every story engine the game runs, so each reads the same content folder, the world's
/// key-value store and wall clock, and saves into the same folder.
/// </summary>
public static class StoryEngineFactory
{
    /// <summary>Where save slots go: "saves" under the data folder, or under a temporary folder when none is set (tests).</summary>
    public static string SaveFolder(World world)
    {
        var dataDir = world.TryGetService<GameSettings>()?.DataDir;
        return Path.Combine(string.IsNullOrEmpty(dataDir) ? Path.Combine(Path.GetTempPath(), "LoveStream") : dataDir, "saves");
    }

    /// <summary>The world's key-value store; a world without one gets an in-memory store, registered so everything shares it.</summary>
    public static IKeyValueStore Store(World world)
    {
        if (world.TryGetService<IKeyValueStore>() is { } store)
        {
            return store;
        }

        var memory = new MemoryKeyValueStore();
        world.SetService<IKeyValueStore>(memory);
        return memory;
    }

    /// <summary>An engine over <paramref name="registry"/> that presents through <paramref name="presenter"/> and waits with <paramref name="delay"/>.</summary>
    public static StoryEngine Create(World world, StoryRegistry registry, IStoryPresenter presenter, StoryDelay delay) =>
        new(registry, presenter, Store(world), world.WallClock, delay, ContentFolder.Of(world), SaveFolder(world));
}
