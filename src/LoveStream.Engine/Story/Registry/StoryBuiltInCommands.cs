namespace LoveStream.Engine.Story;

/// <summary>The identifiers and parameters of the commands the runner itself carries out.</summary>
public static class StoryBuiltInCommands
{
    /// <summary>Sets the chapter title shown in save slots; also an autosave point.</summary>
    public const string Chapter = "chapter";

    /// <summary>Changes the background.</summary>
    public const string Background = "bg";

    /// <summary>Shows a character or changes its art, pose or position.</summary>
    public const string Show = "show";

    /// <summary>Hides a character.</summary>
    public const string Hide = "hide";

    /// <summary>Starts music.</summary>
    public const string Music = "music";

    /// <summary>Stops music.</summary>
    public const string StopMusic = "stopmusic";

    /// <summary>Plays a sound.</summary>
    public const string Sound = "sound";

    /// <summary>Waits a number of milliseconds.</summary>
    public const string Wait = "wait";

    /// <summary>Marks a point rollback cannot cross.</summary>
    public const string NoRollback = "norollback";

    /// <summary>Shows or hides the title screen.</summary>
    public const string Title = "title";

    /// <summary>Clears background, characters and music.</summary>
    public const string Clear = "clear";

    /// <summary>Ends the script.</summary>
    public const string End = "end";

    /// <summary>The positions a character can stand at.</summary>
    public static IReadOnlyList<string> Positions { get; } = ["left", "center", "right"];

    /// <summary>Every built-in command with its parameters.</summary>
    public static IReadOnlyList<StoryCommandDefinition> All { get; } =
    [
        Define(Chapter, StoryParameter.String("title", required: true)),
        Define(Background, StoryParameter.String("image", required: true, StoryAssetKind.Art), StoryParameter.Integer("fade"), StoryParameter.Boolean("wait")),
        Define(
            Show,
            StoryParameter.String("who", required: true),
            StoryParameter.String("art", asset: StoryAssetKind.Art),
            StoryParameter.String("pose"),
            StoryParameter.String("at") with { AllowedValues = Positions },
            StoryParameter.Integer("fade"),
            StoryParameter.Boolean("wait")),
        Define(Hide, StoryParameter.String("who", required: true), StoryParameter.Integer("fade"), StoryParameter.Boolean("wait")),
        Define(Music, StoryParameter.String("src", required: true, StoryAssetKind.Sound), StoryParameter.Integer("fade"), StoryParameter.Boolean("once")),
        Define(StopMusic, StoryParameter.Integer("fade")),
        Define(Sound, StoryParameter.String("src", required: true, StoryAssetKind.Sound), StoryParameter.Boolean("wait")),
        Define(Wait, StoryParameter.Integer("ms", required: true)),
        Define(NoRollback),
        Define(Title, StoryParameter.Boolean("visible")),
        Define(Clear, StoryParameter.Integer("fade")),
        Define(End),
    ];

    private static StoryCommandDefinition Define(string identifier, params StoryParameter[] parameters) => new(identifier, parameters, null);
}
