using System.Text.Json;

namespace LoveStream.Engine.Story;

/// <summary>A saved game state: position, call stack, saved variables, stage, backlog and component records.</summary>
public sealed class StorySave
{
    /// <summary>The save format's version.</summary>
    public int Format { get; set; } = 1;

    /// <summary>The version (content hash) of the script the position is in, when saved.</summary>
    public string ScriptVersion { get; set; } = "";

    /// <summary>Where play resumes.</summary>
    public StorySavedPosition Position { get; set; } = new();

    /// <summary>Open calls, outermost first; each names the call line, and return resumes after it.</summary>
    public List<StorySavedPosition> CallStack { get; set; } = [];

    /// <summary>The saved-scope variables.</summary>
    public Dictionary<string, StoryValue> Variables { get; set; } = [];

    /// <summary>The argument of the play.</summary>
    public string Argument { get; set; } = "";

    /// <summary>The chapter title at the time of saving.</summary>
    public string? ChapterTitle { get; set; }

    /// <summary>The speaker of the line shown when saving, or null for narration.</summary>
    public string? LastSpeaker { get; set; }

    /// <summary>The line shown when saving, for the slot's summary.</summary>
    public string LastLine { get; set; } = "";

    /// <summary>What was on stage.</summary>
    public StoryStage Stage { get; set; } = new();

    /// <summary>The backlog up to (not including) the saved line, oldest first.</summary>
    public List<StoryBacklogEntry> Backlog { get; set; } = [];

    /// <summary>The records components added through the state service, by record key.</summary>
    public Dictionary<string, JsonElement> Records { get; set; } = [];
}
