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

    /// <summary>Registers the kind so <c>loader.Load&lt;PuppetData&gt;(address, onLoaded)</c> works.</summary>
    public static void Register(AssetLoader loader) =>
        loader.RegisterKind(address => Resolve(loader.ContentRoot, address), PuppetData.Load);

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
