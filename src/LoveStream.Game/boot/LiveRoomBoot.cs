using LoveStream.Engine.Assets;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>What the live room needs from the world before it can open.</summary>
public static class LiveRoomBoot
{
    /// <summary>
    /// The record's store is the world's key-value store, skeletons load through the world's asset loader, and the story engine plays the room's scripts.
    /// </summary>
    public static void Install(World world)
    {
        if (world.TryGetService<IKeyValueStore>() is { } store)
        {
            LiveRoomDataManager.Store = store;
        }

        if (world.TryGetService<AssetLoader>() is { } loader)
        {
            PuppetAssets.Register(loader);
        }

        StoryBoot.EnsureEngine(world);
    }
}
