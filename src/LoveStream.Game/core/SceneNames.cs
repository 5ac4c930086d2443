namespace LoveStream.Game;

/// <summary>The names scenes are registered and loaded by; screens load each other by these.</summary>
public static class SceneNames
{
    /// <summary>The loading screen, then the login screens: where a plain start begins.</summary>
    public const string Loading = "loading";

    /// <summary>The login screens without the loading's 3 s.</summary>
    public const string Login = "login";

    /// <summary>The beginner chapter scene, loaded by every successful login.</summary>
    public const string ChapBeginnerScene = "Assets/Scenes/ChapBeginnerScene";

    /// <summary>The main scene: the hall and the chapters.</summary>
    public const string StartScene = "Assets/Scenes/StartScene";

    /// <summary>The widget gallery.</summary>
    public const string Gallery = "gallery";

    /// <summary>The live room over the hall.</summary>
    public const string LiveRoom = "liveroom";

    /// <summary>The sample story chapter.</summary>
    public const string Story = "story";
}
