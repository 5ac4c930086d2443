namespace LoveStream.Engine.Story;

/// <summary>
/// Maps asset addresses to content files: sprites "Assets/x.png" to content/art/x.png (an .svg of
/// the same name serves a .png or .jpg), skeletons "..._SkeletonData.asset" to puppet JSON under
/// content/puppets, sounds to content/audio (.wav, .ogg or .mp3 of the same name), and "synth:"
/// sounds, which the sound layer makes itself.
/// </summary>
public sealed class StoryAssetResolver(string contentRoot)
{
    /// <summary>The prefix every file address starts with.</summary>
    public const string AddressPrefix = "Assets/";

    /// <summary>The scheme of synthesised sounds.</summary>
    public const string SynthScheme = "synth:";

    private readonly Dictionary<string, bool> exists = [];

    /// <summary>True when a file (or synthesised sound) stands behind the address.</summary>
    public bool Exists(string address, StoryAssetKind kind)
    {
        if (kind == StoryAssetKind.Sound && address.StartsWith(SynthScheme, StringComparison.Ordinal))
        {
            return address.Length > SynthScheme.Length;
        }

        if (!address.StartsWith(AddressPrefix, StringComparison.Ordinal) || address.Contains("..", StringComparison.Ordinal) || address.Contains('\\'))
        {
            return false;
        }

        return Candidates(address[AddressPrefix.Length..], kind).Any(FileExists);
    }

    private IEnumerable<string> Candidates(string relative, StoryAssetKind kind)
    {
        var extension = Path.GetExtension(relative);
        var stem = relative[..^extension.Length];
        if (kind == StoryAssetKind.Sound)
        {
            yield return Path.Combine(contentRoot, "audio", relative);
            foreach (var other in new[] { ".wav", ".ogg", ".mp3" })
            {
                yield return Path.Combine(contentRoot, "audio", stem + other);
            }

            yield break;
        }

        if (extension.Equals(".asset", StringComparison.OrdinalIgnoreCase))
        {
            yield return Path.Combine(contentRoot, "puppets", stem + ".json");
            yield return Path.Combine(contentRoot, "puppets", Path.GetFileName(stem) + ".json");
            yield break;
        }

        yield return Path.Combine(contentRoot, "art", relative);
        if (extension is ".png" or ".jpg" or ".jpeg")
        {
            yield return Path.Combine(contentRoot, "art", stem + ".svg");
        }
    }

    private bool FileExists(string path)
    {
        if (!exists.TryGetValue(path, out var found))
        {
            found = File.Exists(path);
            exists[path] = found;
        }

        return found;
    }
}
