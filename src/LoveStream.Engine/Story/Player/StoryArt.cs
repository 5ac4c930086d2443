using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Story.Player;

/// <summary>Loading stage art by address, never waiting forever on a missing file.</summary>
internal static class StoryArt
{
    /// <summary>Loads a sprite, or yields null (logged) when the address resolves to no file.</summary>
    public static async Task<Sprite?> LoadAsync(AssetLoader? loader, string address)
    {
        if (loader == null)
        {
            return null;
        }

        if (loader.ResolveArt(address) == null)
        {
            Log.Error("story art not found: " + address);
            return null;
        }

        return await loader.LoadSpriteAsync(address);
    }

    /// <summary>
    /// The address that shows a character in a pose: "X/1002_role.png" in pose "shy" is
    /// "X/1002_role_shy.png" when that art exists, else the character's own art.
    /// </summary>
    public static string ForPose(AssetLoader? loader, string art, string pose)
    {
        if (loader == null || pose.Length == 0)
        {
            return art;
        }

        var dot = art.LastIndexOf('.');
        var slash = art.LastIndexOf('/');
        var variant = dot > slash ? art[..dot] + "_" + pose + art[dot..] : art + "_" + pose;
        return loader.ResolveArt(variant) != null ? variant : art;
    }
}
