using LoveStream.Engine.Storage;

namespace LoveStream.Engine.Story;

/// <summary>The lines the player has seen, in any save; kept in the persistent store, one key per line.</summary>
public sealed class StorySeenLines(IKeyValueStore store)
{
    /// <summary>Key prefix of the seen marks.</summary>
    public const string KeyPrefix = "story.seen.";

    private readonly HashSet<string> known = [];

    /// <summary>True when the line has been shown before.</summary>
    public bool IsSeen(string lineId)
    {
        if (known.Contains(lineId))
        {
            return true;
        }

        if (store.HasKey(KeyPrefix + lineId))
        {
            known.Add(lineId);
            return true;
        }

        return false;
    }

    /// <summary>Marks a line as seen; written at once.</summary>
    public void MarkSeen(string lineId)
    {
        if (!IsSeen(lineId))
        {
            store.SetInt(KeyPrefix + lineId, 1);
            known.Add(lineId);
        }
    }

    /// <summary>Forgets the cache, for when the store was wiped under us.</summary>
    public void ClearCache() => known.Clear();
}
