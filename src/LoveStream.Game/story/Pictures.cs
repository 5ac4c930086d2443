using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Sprite loads for the chapter screens, through the loader of the node's own world.</summary>
public static class Pictures
{
    /// <summary>Loads a sprite by address; <paramref name="apply"/> gets it when it arrives, unless the node is gone.</summary>
    public static void Load(Node near, string address, Action<Sprite> apply) =>
        near.World?.TryGetService<AssetLoader>()?.LoadSprite(address, sprite =>
        {
            if (!near.IsDestroyed)
            {
                apply(sprite);
            }
        });
}
