namespace LoveStream.Game;

/// <summary>The names scenes are registered and loaded by; screens load each other by these.</summary>
public static class SceneNames
{
    /// <summary>The widget gallery.</summary>
    public const string Gallery = "gallery";

    /// <summary>The live room over the hall.</summary>
    public const string LiveRoom = "liveroom";

    /// <summary>The sample story chapter.</summary>
    public const string Story = "story";
}
