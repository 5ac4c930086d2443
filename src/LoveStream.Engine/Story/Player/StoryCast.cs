namespace LoveStream.Engine.Story.Player;

/// <summary>
/// Who speaks under which name: scripts write a speaker's display name ("柳婷: ...") and show the
/// character by id (`who="liuting"`). A world service; the player puts the name plate on the side of
/// the speaker's character when it knows her id.
/// </summary>
public sealed class StoryCast(IReadOnlyDictionary<string, string> idsByName)
{
    /// <summary>The character id of a speaker's name, or the name itself when it is not listed (scripts may use ids as names).</summary>
    public string IdOf(string speaker) => idsByName.TryGetValue(speaker, out var id) ? id : speaker;
}
