using System.Globalization;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// When each chapter was last played to its end. A chapter's autosaves from before that moment are of a
/// finished visit, so the map offers no "continue" for them; a later start of the chapter autosaves anew.
/// </summary>
public static class FinishedChapters
{
    private const string KeyPrefix = "chapterFinishedAt_";

    /// <summary>Marks the chapter whose line is showing as finished now (a chapter's last command runs).</summary>
    public static void MarkCurrent()
    {
        var world = GameContext.World;
        if (world?.TryGetService<StoryEngine>() is not { IsInitialized: true } engine
            || world.TryGetService<IKeyValueStore>() is not { } store
            || engine.Runner.CurrentLine?.LineId is not { } lineId
            || engine.Runner.Program.FindStep(lineId)?.Script.Name is not { } script)
        {
            return;
        }

        store.SetString(KeyPrefix + script, world.WallClock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether an autosave of <paramref name="script"/> made at <paramref name="savedAt"/> is older than its last finish.</summary>
    public static bool FinishedSince(IKeyValueStore store, string script, DateTime savedAt) =>
        long.TryParse(store.GetString(KeyPrefix + script), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
        && savedAt.Ticks <= ticks;
}
