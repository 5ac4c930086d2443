namespace LoveStream.Game;

/// <summary>The names scenes are registered and loaded by; screens load each other by these.</summary>
public static class SceneNames
{
    /// <summary>The loading screen, then the login screens: where a plain start begins.</summary>
    public const string Loading = "loading";

    /// <summary>The login screens without the loading's 3 s.</summary>
    public const string Login = "login";

    /// <summary>The widget gallery.</summary>
    public const string Gallery = "gallery";

    /// <summary>The live room over the hall.</summary>
    public const string LiveRoom = "liveroom";

    /// <summary>The hall over a logged-in throwaway player.</summary>
    public const string Hall = "hall";

    /// <summary>The ranking board over the hall of a logged-in throwaway player.</summary>
    public const string Rank = "rank";

    /// <summary>The main scene with the ranking board asked for on start.</summary>
    public const string MainWithRank = "main-rank";

    /// <summary>The album over a fresh test account.</summary>
    public const string Album = "album";

    /// <summary>The beginner chapter scene, loaded after login.</summary>
    public const string ChapBeginnerScene = "Assets/Scenes/ChapBeginnerScene";

    /// <summary>The main scene: hall, role selection, chapter map, ending and recording screens.</summary>
    public const string StartScene = "Assets/Scenes/StartScene";

    /// <summary>The chapter map of role 1 over the main scene (a screen of its own for --screen).</summary>
    public const string Chapters = "chapters";

    /// <summary>The chapter map of role 1 over the main scene, once a player is logged in.</summary>
    public const string ChaptersMap = "chapters-map";

    /// <summary>The beginner chapter scene under the name --screen knows.</summary>
    public const string Beginner = "beginner";
}
