using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Assets;

/// <summary>Where the game's content (art, puppets, story scripts, fonts) is found.</summary>
public static class ContentFolder
{
    /// <summary>The "content" folder copied next to the binaries.</summary>
    public static string Default => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The content folder a world's asset loader reads, or <see cref="Default"/> without one.</summary>
    public static string Of(World? world) => world?.TryGetService<AssetLoader>()?.ContentRoot ?? Default;
}
