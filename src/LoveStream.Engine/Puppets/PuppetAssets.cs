using LoveStream.Engine.Assets;

namespace LoveStream.Engine.Puppets;

/// <summary>
/// The puppet asset kind: "Assets/Backgrounds/Puppet/X/Y_SkeletonData.asset" is read from
/// content/puppets/X/Y_SkeletonData.json.
/// </summary>
public static class PuppetAssets
{
    /// <summary>The folder every skeleton address starts with.</summary>
    public const string AddressPrefix = "Assets/Backgrounds/Puppet/";

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AssetLoader, object> Registered = new();

    /// <summary>Registers the kinds so <c>loader.Load&lt;PuppetData&gt;(address, onLoaded)</c> works (and the trimmed parts views load).</summary>
    public static void Register(AssetLoader loader)
    {
        loader.RegisterKind(address => Resolve(loader.ContentRoot, address), PuppetData.Load);

        // Parts are pictures too: when the window's scale changes they are drawn again at the new one.
        loader.RegisterKind(loader.ResolveArt, path =>
        {
            var part = PuppetPart.Read(path, path, loader.RasterScale);
            loader.RedrawOnRescale(part, scale => PuppetPart.Read(path, path, scale), (old, fresh) => old.Replace(fresh));
            return part;
        });
        Registered.AddOrUpdate(loader, loader);
    }

    /// <summary>Registers the kinds once per loader (views call it before loading parts).</summary>
    internal static void EnsureRegistered(AssetLoader loader)
    {
        if (!Registered.TryGetValue(loader, out _))
        {
            Register(loader);
        }
    }

    /// <summary>The puppet file of a skeleton address, or null when the address is not one (or leaves the folder).</summary>
    public static string? Resolve(string contentRoot, string address)
    {
        if (!address.StartsWith(AddressPrefix, StringComparison.Ordinal) || !address.EndsWith(".asset", StringComparison.Ordinal))
        {
            return null;
        }

        var relative = address[AddressPrefix.Length..];
        if (relative.Length <= ".asset".Length || relative.Contains("..", StringComparison.Ordinal)
            || relative.Contains('\\', StringComparison.Ordinal) || relative.Contains(':', StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            return null;
        }

        return Path.Combine(contentRoot, "puppets", Path.ChangeExtension(relative, ".json"));
    }

    /// <summary>The skeleton address a puppet file under content/puppets is loaded by.</summary>
    public static string AddressOf(string puppetsRoot, string file) =>
        AddressPrefix + Path.ChangeExtension(Path.GetRelativePath(puppetsRoot, file), ".asset").Replace('\\', '/');
}
