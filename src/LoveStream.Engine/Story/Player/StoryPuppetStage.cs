using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// A character drawn by a puppet instead of a picture: art addresses ending in
/// "_SkeletonData.asset". Her idle loop plays throughout; a pose that names one of the puppet's
/// animations plays it once, then she settles back into the idle loop.
/// </summary>
internal static class StoryPuppetStage
{
    /// <summary>The loop a puppet character rests in.</summary>
    public const string IdleAnimation = "idle_01";

    /// <summary>True when the address names a puppet rather than a picture.</summary>
    public static bool IsPuppet(string address) => address.EndsWith("_SkeletonData.asset", StringComparison.Ordinal);

    /// <summary>Loads the puppet data, or yields null (logged) when the address resolves to nothing.</summary>
    public static async Task<PuppetData?> LoadAsync(AssetLoader? loader, string address)
    {
        if (loader == null)
        {
            return null;
        }

        if (PuppetAssets.Resolve(loader.ContentRoot, address) == null)
        {
            Log.Error("story puppet not found: " + address);
            return null;
        }

        return await loader.LoadAsync<PuppetData>(address);
    }

    /// <summary>Plays the pose's animation once when the puppet has one, resting in the idle loop otherwise.</summary>
    public static void Pose(PuppetView view, string pose)
    {
        var data = view.Data;
        if (data == null)
        {
            return;
        }

        if (pose.Length > 0 && pose != IdleAnimation && data.Animations.ContainsKey(pose))
        {
            var once = view.SetAnimation(0, pose, loop: false);
            if (once != null)
            {
                once.Complete += _ => view.SetAnimation(0, IdleAnimation, loop: true);
            }

            return;
        }

        if (view.AnimationName != IdleAnimation && data.Animations.ContainsKey(IdleAnimation))
        {
            view.SetAnimation(0, IdleAnimation, loop: true);
        }
    }
}
